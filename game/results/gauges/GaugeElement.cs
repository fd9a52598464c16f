namespace App;

/// <summary>A gauge or its holder: something that slides, and is switched off between results.</summary>
public abstract class GaugeElement : Component
{
    internal float slideDuration;

    public bool isActive() => Object.Active;

    public void SetActive(bool active) => Object.Active = active;

    // The slides of one result do not always cancel out, so every showing starts from where it rests.
    protected override void OnEnabled()
    {
        Tween.KillAllOf(UiRect);
        UiRect.AnchoredPosition = Object.Get<SlideUI>().Init;
    }
}
