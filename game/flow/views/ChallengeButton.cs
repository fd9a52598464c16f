using System.Globalization;

namespace App;

/// <summary>The home screen's entry to the challenge races. It starts locked, under a mask that names the level it takes.</summary>
public sealed class ChallengeButton : Component
{
    internal Button challengeButton = null!;
    internal SceneObject mask = null!;
    internal Text level = null!;
    internal Timeline timeLine = null!;

    public void SetActive(bool active) => challengeButton.Object.Active = active;

    public void Unlock() => (mask.Active, challengeButton.Enabled) = (false, true);

    public void PlayUnlockAnimation()
    {
        timeLine.HoldsLastFrame = true;
        timeLine.Play();
        challengeButton.Enabled = true;
    }

    protected override void OnCreate()
    {
        if (ChallengeRaceDataManager.Instance().GetRaceDataList() is not [var first, ..]) return;
        level.Value = first.Level.ToString(CultureInfo.InvariantCulture);
        challengeButton.Enabled = false;
    }
}
