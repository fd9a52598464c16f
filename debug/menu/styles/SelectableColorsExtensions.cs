namespace Corvaly;

/// <summary>The greys with which the debug menu's drop-down and scrollbars show their state.</summary>
static class SelectableColorsExtensions
{
    static readonly ControlLooks<Colour> greys = Control.DefaultTints with
    {
        Normal = Colour.Hex(0xF0F0F0),
        Highlighted = Colour.Hex(0xF0F0F0),
        Pressed = Colour.Hex(0xC8C8C8),
        Disabled = Colour.Hex(0x646464),
    };

    public static void ApplyDropdownColors(this Dropdown dropdown) => dropdown.Tints = greys;

    public static void ApplyScrollbarColors(this Scrollbar scrollbar) => scrollbar.Tints = greys;
}
