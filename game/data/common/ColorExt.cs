namespace App;

/// <summary>The colour that hides a picture without switching it off.</summary>
public static class ColorExt
{
    public static readonly Colour transparent = Colour.Clear;
}
