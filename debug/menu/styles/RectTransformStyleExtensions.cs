/*
 * Lays out the debug widgets by writing anchors, pivot, position and size into the rectangle a
 * style is called on. Place sets them together; a style that assigns only a size or a position
 * leaves the anchors and pivot as they were. Where the two anchors differ along an axis, the size
 * is added to the parent's, so a negative number is an inset. Where they coincide, it is the size
 * itself.
 */
namespace Corvaly;

/// <summary>The places and sizes of the debug widgets, in units of the debug canvas.</summary>
static class RectTransformStyleExtensions
{
    /// <summary>
    /// The side of a square: three quarters of the screen's width, used for the height as well.
    /// </summary>
    public const float DefaultRootSize = Screen.Width * 0.75f, DefaultMenuSize = DefaultRootSize;
    public const float DefaultMessageBoxSize = 900, DebugMenuScrollRectSize = 900, ScrollbarWidth = 20;

    extension(UiRect rect)
    {
        // Fills the parent exactly, and also sets the scale back to one, which Place does not
        // touch.
        public void Stretch()
        {
            rect.Place(Anchor.BottomLeft, Anchor.TopRight, Vector2.Zero, Vector2.Zero, Anchor.Centre);
            rect.Object.LocalScale = Vector3.One;
        }

        public void ApplyRootStyle() => (rect.AnchoredPosition, rect.SizeDelta) = (Vector2.Zero, new(DefaultRootSize));

        public void ApplyMenuStyle() => rect.SizeDelta = new(DefaultMenuSize);

        public void ApplyDebugMenuContentStyle() => rect.AnchoredPosition = Vector2.Zero;

        public void ApplyButtonStyleDefault() => rect.SizeDelta = new(900, 100);

        /// <summary>Inset at both ends, where the scrollbar cuts a little off the button.</summary>
        public void ApplyMenuItemButtonStyle() =>
            rect.Place(Anchor.BottomLeft, Anchor.TopRight, Vector2.Zero, new(-2 * ScrollbarWidth, 0));

        public void ApplyDropdownStyle() => rect.Place(Anchor.Top, Anchor.Top, Vector2.Zero, new(1000, 100), Anchor.Top);

        // Inside a drop-down of 1000 by 100 this leaves 965 by 87 for the caption.
        public void ApplyDropdownCaptionStyle() => rect.Place(Anchor.BottomLeft, Anchor.TopRight, new(-7.5f, -0.5f), new(-35, -13));

        public void ApplyDropdownArrowStyle() => rect.Place(Anchor.Right, Anchor.Right, new(-50, 0), new(100, 100));

        // The pivot at the top makes the list hang below its parent: it starts 2 units above the
        // parent's bottom edge and runs 900 units down. ApplyScrollContentDefault shares this
        // style, so a change here affects both.
        public void ApplyDropdownScrollRectStyle() =>
            rect.Place(Anchor.BottomLeft, Anchor.BottomRight, new(0, 2), new(0, DebugMenuScrollRectSize), Anchor.Top);

        public void ApplyDropdownContentStyle() => rect.Place(Anchor.TopLeft, Anchor.TopRight, Vector2.Zero, new(0, 28), Anchor.Top);

        public void ApplyDropdownItemStyleDefault() => rect.Place(Anchor.Left, Anchor.Right, Vector2.Zero, new(0, 60));

        public void ApplyDropdownItemBackgroundStyle() => rect.Stretch();

        public void ApplyDropdownItemCheckmarkStyle() => rect.Place(Anchor.Left, Anchor.Left, new(10, 0), new(20, 20));

        public void ApplyDropdownItemLabelStyle() => rect.Place(Anchor.BottomLeft, Anchor.TopRight, new(5, -0.5f), new(-30, -3));

        public void ApplyViewportStyleDefault() => rect.Stretch();

        public void ApplyScrollContentDefault() => rect.ApplyDropdownScrollRectStyle();

        public void ApplyScrollbarStyle() =>
            rect.Place(Anchor.BottomRight, Anchor.TopRight, Vector2.Zero, new(ScrollbarWidth, 0), Anchor.TopRight);

        // Takes 20 units off the width and the height; the handle's style adds them back.
        public void ApplyScrollbarSlidingAreaStyle() =>
            rect.Place(Anchor.BottomLeft, Anchor.TopRight, Vector2.Zero, new(-ScrollbarWidth));

        // In a bar 20 wide the sliding area is 20 - 20 = 0 wide, and the handle in it 0.2 * 0 + 20
        // = 20, the full width of the bar.
        public void ApplyScrollbarHandleStyle() => rect.Place(Anchor.BottomLeft, new(0.2f, 1), Vector2.Zero, new(ScrollbarWidth));

        public void ApplyMessageBox() => rect.SizeDelta = new(DefaultMessageBoxSize);

        public void ApplyMessageBoxTitleStyle() => rect.SizeDelta = new(DefaultMessageBoxSize, 64);

        public void ApplyMessageBoxScrollViewStyle() => rect.SizeDelta = new(DebugMenuScrollRectSize);

        public void ApplyFPSRootStyle() => rect.ApplySafeArea();

        public void ApplyFPSTextStyle() =>
            rect.Place(Anchor.BottomLeft, Anchor.BottomLeft, Vector2.Zero, new(500, 200), Anchor.BottomLeft);

        // With no pivot given, the rectangle keeps its present one, and the same position can then
        // put it elsewhere.
        void Place(Vector2 min, Vector2 max, Vector2 position, Vector2 sizeDelta, Vector2? pivot = null)
        {
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (min, max, pivot ?? rect.Pivot);
            (rect.AnchoredPosition, rect.SizeDelta) = (position, sizeDelta);
        }
    }
}
