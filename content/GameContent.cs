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
        Scenes.LoadAsync(SceneCatalog.FirstScene, LoadMode.Single).Forget();
    }
}
