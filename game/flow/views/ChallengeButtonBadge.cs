using Device;

namespace App;

/// <summary>The mark that says a challenge race is waiting to be seen. It follows the stored flag by itself.</summary>
public sealed class ChallengeButtonBadge : Component
{
    const int Waiting = 0, Seen = 1;

    internal SceneObject badge = null!;

    static int Flag => Preferences.GetInt(Const.NOTIFY_NEW_CHALLENGE_STAGE, Seen);

    public static bool HasOpenedChallengeDialog() => Flag == Seen;

    public static bool HasNewStageVailable() => Flag == Waiting;

    public static void Store(bool isNew)
    {
        Preferences.SetInt(Const.NOTIFY_NEW_CHALLENGE_STAGE, isNew ? Waiting : Seen);
        Preferences.Save();
    }

    public void SetBadgeActive(bool active) => badge.Active = active;

    protected override void OnFrame()
    {
        if (HasOpenedChallengeDialog()) SetBadgeActive(false);
        else if (HasNewStageVailable()) SetBadgeActive(true);
    }
}
