using App;

namespace Content;

/// <summary>What the game scene holds for the customisation screens.</summary>
static class CustomizeEntry
{
    public static Button Button(GameScenePresenter presenter) => HomeScreen.Tile("HOME_CUSTOMIZE", "hat", Palette.Magenta);

    /// <summary>The sample models and their camera, a root of the scene.</summary>
    public static SceneObject Samples(GameScenePresenter presenter) => new("Samples");
}
