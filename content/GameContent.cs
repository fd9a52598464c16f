namespace Content;

/// <summary>Puts every scene and asset of the game at its address, and boots it.</summary>
public static class GameContent
{
    const string FirstScene = "Bootstrap";

    public static void Register()
    {
        SoundContent.Register();
        DialogCatalog.Register();
        MakerArt.Register();
        StandInScreens.Register();
        StageCatalog.Register();
        RaceContent.Register();
    }

    public static void Boot()
    {
        Register();
        Scenes.LoadAsync(FirstScene, LoadMode.Single).Forget();
    }
}
