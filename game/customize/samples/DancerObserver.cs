namespace App;

/// <summary>A <see cref="FigureObserver"/> that also takes dances into use and out of it, and shows them.</summary>
public abstract class DancerObserver : FigureObserver
{
    protected abstract Animator Dancer { get; }

    /// <summary>The last dance in use cannot be given up.</summary>
    public static bool BlockClick(int danceId) => Outfit.UseDanceIdList is [var only] && only == danceId;

    public static void PlayFirstDanceInUse(Animator dancer)
    {
        if (Outfit.UseDanceIdList is [var first, ..] && DanceDataManager.Instance().GetDanceData(first) is { } dance)
        {
            dancer.Fire(dance.TriggerName);
        }
    }

    public void ChangePlayersDance(DanceSelectEvent dance)
    {
        if (BlockClick(dance.Id)) return;
        var wasInUse = Outfit.UseDanceIdList.Contains(dance.Id);
        dance.Selected(!wasInUse);
        if (wasInUse)
        {
            Outfit.SubUseDance(dance.Id);
            PlayFirstDanceInUse(Dancer);
        }
        else
        {
            Outfit.AddUseDance(dance.Id);
            Dancer.Fire(dance.DanceTriggerName);
        }
    }

    protected override void OnFirstFrame()
    {
        PlayFirstDanceInUse(Dancer);
        base.OnFirstFrame();
    }
}
