/*
 * Anchors a rectangle to the safe area as fractions of the screen, then raises AfterAppliedEvent,
 * so that subscribers measure only once the new anchors are in place.
 */
namespace App;

/// <summary>Fits a rectangle to the part of the screen that nothing hides.</summary>
public sealed class SafeAreaNode : Component
{
    internal UiRect parentRect = null!;

    public Subject<Unit> AfterAppliedEvent { get; } = new();

    public void ApplySafeArea()
    {
        // With no offset and no added size, the rectangle matches its anchors exactly.
        parentRect.AnchoredPosition = parentRect.SizeDelta = Vector2.Zero;
        (parentRect.AnchorMin, parentRect.AnchorMax) = (Screen.SafeArea.Min / Screen.Size, Screen.SafeArea.Max / Screen.Size);
        AfterAppliedEvent.OnNext(default);
    }

    public async Task ApplySafeAreaAsync()
    {
        await Wait.EndOfFrame(DestroyToken);
        ApplySafeArea();
    }

    protected override void OnFirstFrame() => ApplySafeArea();
}
