namespace App;

/// <summary>Dresses the figure of the skin screen, and puts the chosen skin on all three standing figures.</summary>
public sealed class CharacterChangeObserver : FigureObserver
{
    internal CharacterCustom characterCustom = null!;
    internal MeshRenderer sampleRenderer = null!;
    internal AvatarChangeObserver avatarChangeObserver = null!;
    internal SampleDanceChanger danceChanger = null!;

    protected override CharacterCustom Wardrobe => characterCustom;

    public void ChangePlayersCharacter(Material skin) =>
        sampleRenderer.Material = avatarChangeObserver.SampleRenderer.Material = danceChanger.SampleRenderer.Material = skin;

    protected override void OnFirstFrame()
    {
        this.OnDialogEvent<CharacterSelectEvent>(skin =>
        {
            if (skin.Release) ChangePlayersCharacter(skin.SelectAvatar);
        });

        // The new player's skin board saves its choice without a word on the bus.
        this.Watch(() => Outfit.BaseAvatarId).Skip(1).Subscribe(_ => ChangePlayersCharacter(SavedSkin)).AddTo(this);
        ChangePlayersCharacter(SavedSkin);
        base.OnFirstFrame();
    }
}
