namespace Corvaly;

/// <summary>A button with a click sound, which ignores a click while another finger is on the screen.</summary>
public sealed class SingleClickableButton : Button
{
    internal bool enabledSe = true;

    bool wasPressedWithOthers;

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        wasPressedWithOthers = Input.Touches.Count > 1;
    }

    public override void OnClick(PointerEvent pointer)
    {
        // The finger that clicks has lifted by now, and fingers that came down together also lift together.
        if (wasPressedWithOthers || Input.Touches.Count > 0 || !IsUsable) return;
        base.OnClick(pointer);
        if (enabledSe) ServiceLocator.Get<AudioService>().PlayPackageCommonSE(PackageCommonSE.Click);
    }
}
