namespace Corvaly;

/// <summary>Placing a UI rectangle by preset or by screen coordinates. Local points are in the space of its parent.</summary>
public static class RectTransformExtensions
{
    extension(UiRect rect)
    {
        public void SetAnchors(AnchorPreset preset) => (rect.AnchorMin, rect.AnchorMax) = (preset.ToMinVector(), preset.ToMaxVector());

        public void SetPivot(PivotPreset preset) => rect.Pivot = preset.ToVector();

        public Vector2 GetLocalPointScreen(Vector2 pixel) => rect.Object.Parent!.UiRect.ScreenToLocal(pixel);

        public Vector2 GetLocalPointScreenMiddleCenter() => rect.GetLocalPointScreen(new(Screen.Width / 2, Screen.Height / 2));

        public Vector2 GetLocalPointScreenBottomCenter() => rect.GetLocalPointScreen(new(Screen.Width / 2, 0));

        /// <summary>Where the pivot must be for the top edge to lie on the middle of the screen's bottom edge.</summary>
        public Vector2 GetLocalPointBelowScreen() => rect.GetLocalPointScreenBottomCenter() - new Vector2(0, rect.Area.Max.Y);

        public void ApplySafeArea() => rect.ApplyRect(Screen.SafeArea);

        public void ApplyScreenArea() => rect.ApplyRect(Screen.Area);

        public void ApplyRect(Rect pixels)
        {
            var corner = rect.GetLocalPointScreen(pixels.Min);
            rect.SetAnchors(AnchorPreset.MiddleCenter);
            rect.SetPivot(PivotPreset.BottomLeft);
            rect.SizeDelta = rect.GetLocalPointScreen(pixels.Max) - corner;
            rect.Object.LocalScale = Vector3.One;
            rect.Object.LocalPosition = new(corner, 0);
        }
    }
}
