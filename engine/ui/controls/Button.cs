namespace Engine;

/// <summary>Clicks when pressed and released. Listeners hear it in the order they subscribed.</summary>
public class Button : Control
{
    readonly Subject<Unit> clicked = new();

    public Observable<Unit> Clicked => clicked;

    public override void OnClick(PointerEvent pointer)
    {
        if (IsUsable) clicked.OnNext(default);
    }
}
