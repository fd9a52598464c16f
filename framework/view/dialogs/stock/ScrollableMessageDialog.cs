namespace Corvaly;

/// <summary>A message dialog that grows with its message up to a share of the screen, and then scrolls.</summary>
public class ScrollableMessageDialog : MessageDialog
{
    public const float DefaultBodyMaxHeightRatioToScreenInPortrait = 0.6f;
    public const float DefaultBodyMaxHeightRatioToScreenInLandscape = 0.9f;

    internal ScrollableMessage scrollMessage = null!;
    internal float maxBodyHeightRatioToScreenInPortrait = DefaultBodyMaxHeightRatioToScreenInPortrait;
    internal float maxBodyHeightRatioToScreenInLandscape = DefaultBodyMaxHeightRatioToScreenInLandscape;

    public bool UseScrollbar { get => scrollMessage.UseScrollbar; set => scrollMessage.UseScrollbar = value; }

    protected override void OnCreate()
    {
        base.OnCreate();

        // The body's layout follows the message area, so only the area's limit is needed.
        Layout.Rebuild(body);
        var ratio = Screen.Height >= Screen.Width ? maxBodyHeightRatioToScreenInPortrait : maxBodyHeightRatioToScreenInLandscape;
        scrollMessage.MinMaxDifference = ratio * Screen.Height / canvas.ScaleFactor - body.UiRect.Size.Y;
    }
}
