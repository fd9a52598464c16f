namespace Content;

/// <summary>Raises the tab of the screen that is in front, and spares the others from being drawn beneath it.</summary>
sealed class TabLook(SceneObject raisedTab, Canvas page) : Component
{
    // A watch rather than a frame hook, so that it is right in the very first frame in which the screens are shown.
    protected override void OnCreate() =>
        this.Watch(() => Object.Parent!.Children[^1] == Object)
            .Subscribe(isFront => raisedTab.Active = page.Enabled = isFront).AddTo(this);
}
