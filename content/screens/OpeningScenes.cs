/*
 * Builds the bootstrap and title scenes from one recipe, Opening: a presenter, the poster and a
 * logo at a fixed place. Only the first scene animates the logo. The title's presenter also
 * receives the stage environments and the master data's lists.
 */
using App;

namespace Content;

/// <summary>The two scenes of start-up. Both show the logo over the same poster, so that the player sees one.</summary>
static class OpeningScenes
{
    const float PopSeconds = 0.6f;

    /// <summary>
    /// Grows from 0.3 past full size and settles at 1 after 0.6 s, the size at which the title
    /// scene shows its unanimated logo.
    /// </summary>
    static readonly StateChart popping =
        StateChart.Playing(new Clip(PopSeconds).Scale("", Keys.Of(Ease.OutBack, (0, 0.3f), (PopSeconds, 1f))));

    public static IEnumerable<SceneObject> Bootstrap() =>
        Opening(new BootstrapScenePresenter(), Logo().With(new Animator { Controller = popping }));

    public static IEnumerable<SceneObject> Title()
    {
        // Read when the scene is built, so the master data must be available by then.
        var data = MasterData.Current;
        return Opening(new TitleScenePresenter
        {
            ocean = Environments.Of(StageTheme.Ocean),
            nature = Environments.Of(StageTheme.Nature),
            circuit = Environments.Of(StageTheme.Circuit),
            oceanEvening = Environments.Of(StageTheme.Ocean_Evening),
            kiteItemList = data.Wings,
            customItemList = data.Accessories,
            danceItemList = data.Dances,
            brumbleItemList = data.Vehicles,
            baseAvatarList = data.Skins,
            npcProfileDataList = data.Rivals,
            otherColorsCustomItemList = data.ColourVariants,
            initialData = data.GameStatus,
            npcStatusDatalist = data.RivalSpeeds,
            loginBonusItemList = data.LoginBonus,
            challengeRaceDataList = data.Challenges,
        }, Logo());
    }

    public static Image Logo() => Ui.Picture(Art.Icon("logo"), 1000, 400).Named("Logo");

    /// <summary>
    /// Both scenes must take the logo's place from here, or it would jump between them.
    /// </summary>
    static SceneObject[] Opening(Component presenter, Image logo) =>
        [new SceneObject("Presenter").With(presenter), Poster.Build(), Ui.Root(logo.At(Anchor.Top, 0, -300))];
}
