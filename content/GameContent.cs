using Corvaly;

namespace Content;

/// <summary>Puts every scene and asset of the game at its address, and boots it.</summary>
public static class GameContent
{
    public static void Register()
    {
        SoundContent.Register();
        DialogCatalog.Register();
        MakerArt.Register();
        StandInScreens.Register();
        SceneCatalog.Register();
        StageCatalog.Register();
        RaceContent.Register();
    }

    /// <summary>
    /// The files that the start reads whole are read before its first frame: a mistake in one then ends the game before
    /// its window shows anything, and a play of the tool however soon it ends, rather than when a load gets round to them.
    /// </summary>
    public static void Boot()
    {
        Register();
        LocalizationService.CheckOwnFiles();
        MasterData.Current.ReadAll();
        // Before any scene reads progress, so that no reader holds a value that a mend of its group replaces.
        App.IdList.MendAtStart(App.Const.KEYS_SAVED_TOGETHER);
        Scenes.LoadAsync(SceneCatalog.FirstScene, LoadMode.Single).Forget();
    }
}
