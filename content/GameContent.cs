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

    public static void Boot()
    {
        Register();
        App.IdList.MendAtStart(App.Const.KEYS_SAVED_TOGETHER);
        Scenes.LoadAsync(SceneCatalog.FirstScene, LoadMode.Single).Forget();
    }
}
