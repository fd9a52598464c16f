/*
 * Sets the lettering of each kind of debug text on top of a common default. UIDebugText applies
 * the default when it is created, and a builder then chains one of the other styles, which changes
 * only the properties it names. Whatever a style leaves out, such as the size 32 of the arrow,
 * therefore comes from the default. Calls like ApplyDropdownCaptionStyle on the UiRect go to the
 * rectangle's own method of that name, not back to this one.
 */
namespace Corvaly;

/// <summary>The lettering of the debug widgets. Each style also places its text, and gives it back.</summary>
static class UIDebugTextStyleExtensions
{
    extension(Text text)
    {
        // Overwrites the text itself with "placeholder", so it has to run before the real value is
        // set.
        public Text ApplyDefaultStyle()
        {
            (text.Value, text.FontSize, text.Colour, text.Alignment) = ("placeholder", 32, Colour.Black, Anchor.Centre);
            return text;
        }

        public Text ApplyMenuItemButtonStyle()
        {
            text.UiRect.ApplyMenuItemButtonStyle();

            // A label too long for one line would spill over the buttons above and below.
            (text.FontSize, text.Colour, text.Wraps, text.ShrinksToFit) = (48, Colour.White, false, true);
            return text;
        }

        public Text ApplyDropdownCaptionStyle()
        {
            text.UiRect.ApplyDropdownCaptionStyle();
            (text.FontSize, text.Alignment) = (48, Anchor.Left);
            return text;
        }

        public Text ApplyDropdownArrowStyle()
        {
            text.UiRect.ApplyDropdownArrowStyle();
            (text.Colour, text.IsBold, text.ShrinksToFit) = (Colour.Black, true, true);
            return text;
        }

        // The rectangle is only 20 units square, so the mark, at the default size of 32, relies on
        // shrinking to fit.
        public Text ApplyDropdownItemCheckmarkStyle()
        {
            text.UiRect.ApplyDropdownItemCheckmarkStyle();
            (text.Colour, text.IsBold, text.ShrinksToFit) = (Colour.Hex(0xFF0000), true, true);
            return text;
        }

        public Text ApplyDropdownItemLabelStyle()
        {
            text.UiRect.ApplyDropdownItemLabelStyle();
            (text.Colour, text.Alignment, text.ShrinksToFit) = (Colour.Hex(0x323232), Anchor.Left, true);
            return text;
        }

        public Text ApplyMessageBoxTitleStyle()
        {
            text.UiRect.ApplyMessageBoxTitleStyle();
            (text.FontSize, text.Colour) = (28, Colour.Grey);
            return text;
        }

        // Leaves the rectangle alone, so the message keeps whatever place and size it already has.
        public Text ApplyMessageBoxMessageStyle()
        {
            (text.FontSize, text.Colour) = (24, Colour.Black);
            return text;
        }

        public Text ApplyFPSTextStyle()
        {
            text.UiRect.ApplyFPSTextStyle();
            (text.FontSize, text.Colour, text.Alignment, text.Wraps) = (24, Colour.Hex(0x00FF00), Anchor.BottomLeft, false);
            return text;
        }
    }
}
