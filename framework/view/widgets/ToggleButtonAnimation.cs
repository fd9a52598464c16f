namespace Corvaly;

/// <summary>A <see cref="ToggleButton"/> going over. Its object starts active, and is afterwards shown only while it plays.</summary>
public sealed class ToggleButtonAnimation : Component
{
    public const string ToOnState = "ToggleOn", ToOffState = "ToggleOff";

    readonly Subject<bool> onToggleAnimationFinished = new();

    public Observable<bool> OnToggleAnimationFinishedAsObervable() => onToggleAnimationFinished;

    public void Play(bool toOn)
    {
        Object.Active = true;
        Object.Get<Animator>().Play(toOn ? ToOnState : ToOffState);
    }

    // The two clips call these at their ends.
    public void OnToOnAnimationFinished() => Finish(true);

    public void OnToOffAnimationFinished() => Finish(false);

    protected override void OnFirstFrame() => Object.Active = false;

    void Finish(bool isOn)
    {
        onToggleAnimationFinished.OnNext(isOn);
        Object.Active = false;
    }
}
