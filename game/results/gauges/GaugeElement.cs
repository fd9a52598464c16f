namespace App;

/// <summary>A gauge or its holder: something that slides, and is switched off between results.</summary>
public abstract class GaugeElement : Component
{
    internal float slideDuration;

    Vector2 restPosition;

    public bool isActive() => Object.Active;

    public void SetActive(bool active) => Object.Active = active;

    protected override void OnCreate() => restPosition = UiRect.AnchoredPosition;

    // The slides of one result do not always cancel out, so every showing starts from the same place.
    protected override void OnEnabled()
    {
        Tween.KillAllOf(UiRect);
        UiRect.AnchoredPosition = restPosition;
    }
}
