using System.Globalization;
using App;
using Corvaly;
using Keys = Corvaly.RemoteConfigSettings.App.Keys;

namespace Content;

/// <summary>The stages of assets/stages, each in a file named for its id, and their scenes.</summary>
public static class StageCatalog
{
    /// <summary>The stage that is loaded for an id that has none. It is not in the list.</summary>
    public const int FallbackId = 1;

    const int ChallengeCount = 10;

    /// <summary>In rising order, the fallback included.</summary>
    public static IReadOnlyList<int> Ids => field ??= [.. AssetFiles.In("stages").Where(path => path.EndsWith(".yaml"))
        .Select(path => int.Parse(Path.GetFileNameWithoutExtension(path), CultureInfo.InvariantCulture)).Order()];

    public static bool IsChallenge(int id) => id - Const.CHALLENGE_RACE_ID_BASE_NUMBER is >= 0 and < ChallengeCount;

    /// <summary>
    /// Reads every stage's file whole, so that a mistake in one is told at the start rather than when a race reaches it.
    /// Only whether the course's shape keeps <see cref="CourseRules"/> waits until the stage is built.
    /// </summary>
    public static StageSceneList List()
    {
        List<(int Id, StageTheme Theme)> stages =
            [.. Ids.Where(id => id != FallbackId).Select(id => (id, new CoursePlan(FileOf(id)).Theme))];
        CheckBuiltInOrders(stages.ToDictionary());
        return new(stages.Select(stage => new StageSceneList.StageSceneData(stage.Id, StageSceneList.NameOf(stage.Id), stage.Theme)));
    }

    public static StageTheme ThemeOf(int id) => FileOf(id)["theme"].Enum<StageTheme>();

    public static Stage Build(int id) => Stage.Build(FileOf(id), id, IsChallenge(id));

    public static void Register()
    {
        Balls.Register();
        Physics.Separate(Layer.WHEEL, RoadSurface.RailLayer);
        Physics.Separate(Layer.WHEEL, Environments.GroundLayer);
        Physics.Separate(Obstacles.DrumLayer, LayerMask.DefaultLayer);
        Physics.Separate(Obstacles.DrumLayer, Environments.GroundLayer);
        foreach (var id in Ids) Assets.RegisterScene(StageSceneList.NameOf(id), pause => Roots(id, pause));
    }

    /// <summary>
    /// The game skips an id that it has no stage for, as a remote order may be written for a later version; in the orders
    /// that this version was built with such an id is a mistake of the build, and is told at the start. So are two
    /// stages of one theme in a row, which would look like one course raced twice.
    /// </summary>
    static void CheckBuiltInOrders(Dictionary<int, StageTheme> themes)
    {
        foreach (var key in (string[])[Keys.StageOrder, Keys.StageOrderSecond])
        {
            var parameter = RemoteConfigSettings.App.Parameters.Single(parameter => parameter.Key == key);
            RemoteList.TryParse(parameter.Default, out List<int> ids);
            foreach (var id in ids.Where(id => !themes.ContainsKey(id)))
            {
                throw Mistake(FormattableString.Invariant($"the default of {key} names stage {id}, which has no file: ")
                    + FormattableString.Invariant($"add assets/stages/{id}.yaml, or take {id} out of that order."));
            }
            foreach (var (first, second) in ids.Zip(ids.Skip(1)).Where(pair => themes[pair.First] == themes[pair.Second]))
            {
                throw Mistake(FormattableString.Invariant($"stages {first} and {second} follow each other in the default of {key} ")
                    + FormattableString.Invariant($"with the same theme, {themes[first]}: give assets/stages/{first}.yaml or ")
                    + FormattableString.Invariant($"assets/stages/{second}.yaml another theme, or move one of them in that order."));
            }

            AssetException Mistake(string problem) => AssetException.At(RemoteConfigSettings.App.File, parameter.Line, problem);
        }
    }

    internal static DataNode FileOf(int id) => DataNode.Load(FormattableString.Invariant($"stages/{id}.yaml"));

    static async Task<IEnumerable<SceneObject>> Roots(int id, Func<Task> pause)
    {
        var stage = await Stage.BuildInSteps(FileOf(id), id, IsChallenge(id), pause);
        if (IsChallenge(id)) stage.StartArch.SetupNumScreen(ChallengeScene.ArchSign);
        StagePresenter presenter = IsChallenge(id)
            ? new ChallengeStagePresenter { skyboxMaterial = stage.Sky }
            : new StageScenePresenter();
        (presenter.threeDObjectParent, presenter.startLine, presenter.startArch) = (stage.Root, stage.StartLine, stage.StartArch);
        (presenter.goal, presenter.deadZone) = (stage.Goal, stage.DeadZone);
        return [stage.Root, new SceneObject("Presenter").With(presenter)];
    }
}
