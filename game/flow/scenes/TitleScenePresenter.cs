/*
 * Prepares the data and models that the race scenes read, then starts the change to the game
 * scene. The first frame takes one flow answer, which runs a fixed sequence: environments and
 * master lists, services, debug menu and music, game data, models, scene change. The service
 * set-up goes through the same flow as a nested answer, so its failure stays inside it. The lists
 * and templates held in the fields must be assigned before that first frame. The results live in
 * shared managers and the model locator, which outlast this scene.
 */
using Corvaly;

namespace App;

/// <summary>Hands the master data to the managers, finishes the framework's set-up, and fades to the game. Once a run.</summary>
public sealed class TitleScenePresenter : SceneBase
{
    const int OpeningMusicId = 0;
    const float OpeningFadeSeconds = 5;

    internal Template ocean = null!, nature = null!, circuit = null!, oceanEvening = null!;
    internal KiteWingDesignList kiteItemList = null!;
    internal CharacterCustomItemList customItemList = null!;
    internal DanceList danceItemList = null!;
    internal BrumbleList brumbleItemList = null!;
    internal BaseAvatarList baseAvatarList = null!;
    internal NPCProfileDataList npcProfileDataList = null!;
    internal OtherColorsCustomItemList otherColorsCustomItemList = null!;
    internal GameStatusData initialData = null!;
    internal NPCStatusDataList npcStatusDatalist = null!;
    internal LoginBonusItemList loginBonusItemList = null!;
    internal ChallengeRaceDataList challengeRaceDataList = null!;

    public static GFRemoteConfigService RemoteConfigService => Outside.Config;

    static GameStatusManager Status => GameStatusManager.Instance();

    public static Task SetupAppAsync() => ServiceLocator.Get<GFSetupService>().SetupAppTitleAsync(useGFCVExceptionHandler: false);

    /// <summary>
    /// Any id in the saved list counts, whichever stage it belongs to.
    /// </summary>
    public static bool HasDoneFirstStage() => IdList.Load(PlayerModel.COMPLETE_STAGE_ID_LIST).Count > 0;

    public static void InitializeNPCCount() => Status.ChangeNumberOfCP(RemoteConfigService.GetInitialCpuCount());

    /// <summary>Matches the player with the first rivals of the list, instead of drawing them.</summary>
    public static void SetupInitNPCData()
    {
        // Clears the old match before setting the new one. The count and the profile list must be
        // in place by now. With a count of 3, the first three profiles are matched in list order;
        // a shorter list gives fewer ids, without an error.
        Status.ResetMatchedNPCIds();
        var profiles = NPCProfileDataRepository.Instance().master.NPCProfileDatas;
        Status.SetMatchedNPCIds([.. profiles.Take(Status.NumOfCP).Select(profile => profile.NPCId)]);
    }

    /// <summary>The table of this scene's flow.</summary>
    internal static readonly string[] Answers = ["enter game", "set up"];

    /// <summary>
    /// The title's one entry. The services' set-up is a part of its own, whose failure costs only itself; should the rest
    /// fail, it is all done once more, as each of its steps may be done again.
    /// </summary>
    protected override void OnFirstFrame()
    {
        // Keeps the default way home, so a second failure opens a fresh game scene.
        var flow = new SceneFlow(this, GoingToken, Answers);
        flow.Take(new("enter game", () => EnterGameAsync(flow), () => EnterGameAsync(flow)));
    }

    static void AddDebugMenu() => ServiceLocator.Get<DebugService>().AddDebugMenu();

    static void StartOpening() => ServiceLocator.Get<AudioService>().PlayBGM(OpeningMusicId, OpeningFadeSeconds);

    static void SetupModels()
    {
        ModelLocator.Set(new PlayerModel());
        ModelLocator.Set(new GameModel());
    }

    /// <summary>
    /// Returns before the scene has loaded, so a failed load is handled in the flow's own retry and
    /// does not repeat the steps here.
    /// </summary>
    static void TransitionScene() => SceneFlow.GoTo(new GameSceneData(), new FadeTransitionData());

    async Task EnterGameAsync(SceneFlow flow)
    {
        InitializeEnvObject();
        InitializeMasterData();
        // The result is dropped and the step has no way on, so a failure is logged and the
        // sequence continues. The name must be in the table, or this call throws and fails the
        // whole entry.
        await flow.Run(new("set up", SetupAppAsync));
        Log.GuardEach(AddDebugMenu, StartOpening);
        InitializeGameData();
        // Must precede the scene change, as race scenes fetch both models when they are created.
        SetupModels();
        TransitionScene();
    }

    void InitializeEnvObject()
    {
        foreach (var environment in (Template[])[ocean, circuit, nature, oceanEvening])
        {
            // Assigning by key lets a repeat overwrite the entry where adding would throw. Stages
            // later look up their environment by this theme.
            StageDataRepository.Instance().EnvObjects[environment.Prototype.Get<ObjectTheme>().Theme] = environment;
        }
    }

    void InitializeMasterData()
    {
        WingDesignDataManager.Instance().Initialize(kiteItemList);
        CustomItemDataManager.Instance().Initialize(customItemList);
        DanceDataManager.Instance().Initialize(danceItemList);
        BrumbleDataManager.Instance().Initialize(brumbleItemList);
        BaseAvatarDataManager.Instance().Initialize(baseAvatarList);
        NPCProfileDataRepository.Instance().Initialize(npcProfileDataList);
        OtherColorsItemDataManager.Instance().Initialize(otherColorsCustomItemList);
        LoginBonusItemDataManager.Instance().Initialize(loginBonusItemList);
        ChallengeRaceDataManager.Instance().Initialize(challengeRaceDataList);
        PlayerLevelDataRepository.Instance().Initialize();
    }

    void InitializeGameData()
    {
        Status.Initialize(initialData);
        StageDataRepository.Instance().Initialize(initialData.StageList);
        NPCStatusDataRepository.Instance().Initialize(npcStatusDatalist);
        DriverCustomizeStatusManager.Instance().Initialize();
    }
}
