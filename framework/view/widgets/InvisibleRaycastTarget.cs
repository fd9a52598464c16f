namespace Corvaly;

/// <summary>Draws nothing, and catches every hit on its rectangle.</summary>
public sealed class InvisibleRaycastTarget : Graphic;
