using App;

namespace Content;

/// <summary>Chained onto a button of the game's own screens. The framework's buttons click by themselves.</summary>
public static class ButtonSounds
{
    public static T Sounding<T>(this T button, BtnSEType sound) where T : Button =>
        button.With(new ButtonSEPlayer { button = button, aVPlayer = button.Object.Add<GameAVPlayer>(), sEType = sound });
}
