/*
 * Builds the skin choice as a hidden board with a card for each offered skin and a button to
 * confirm. A click on a card goes to its SkinSelectButton, which knows the SkinSelect that they
 * share; the confirm button calls that SkinSelect directly. The cards share one state chart, but
 * each has its own animator, so that one can grow while the others rest.
 */
using App;

namespace Content;

/// <summary>The board of skins that a new player chooses from.</summary>
static class SkinBoard
{
    const float Width = 1000, Height = 960, PopSeconds = 0.25f, ChosenScale = 1.07f;

    /// <summary>
    /// Each id must occur exactly once among the master data's skins, or Single throws while the
    /// board is built.
    /// </summary>
    static readonly (int SkinId, Colour Ground)[] offered = [(1, Palette.Ice), (2, Palette.Lemon), (5, Palette.Mint)];

    /// <summary>
    /// A chosen card springs from 1 past 1.07 and settles there in 0.25 s; the normal state's clip
    /// has no length and just holds 1.
    /// </summary>
    static readonly StateChart chart = new StateChart()
        .State(SkinSelectButton.NormalTrigger, new Clip(0).Scale("", _ => 1f))
        .State(SkinSelectButton.SelectedTrigger,
            new Clip(PopSeconds).Scale("", Keys.Of(Ease.OutBack, (0, 1f), (PopSeconds, ChosenScale))))
        .On(SkinSelectButton.NormalTrigger, to: SkinSelectButton.NormalTrigger)
        .On(SkinSelectButton.SelectedTrigger, to: SkinSelectButton.SelectedTrigger, fade: 0);

    public static SkinSelect Build()
    {
        var select = Ui.Element("SkinSelect", new SkinSelect()).Stretched();
        // Places 0, 1 and 2 give -308, 0 and 308, which leaves 28 units between cards 280 wide.
        // The row is centred for three skins only.
        select.buttons = [.. offered.Select((skin, place) => Choice(select, skin.SkinId, skin.Ground).At((place - 1) * 308, 10))];
        var confirm = Ui.Button("SKIN_CONFIRM", Palette.Go, width: 600).At(Anchor.Bottom, 0, 140).Sounding(BtnSEType.Close);
        confirm.Clicked.Subscribe(_ => select.PushedSelectButton());
        var header = Ui.Picture(Art.Card(Palette.Choice), Width, 180).Docked(Anchor.Top)
            .Holding(Ui.Title("SKIN_TITLE").Sized(Width - 100, 110).At(0, 8));
        // Only the board is hidden, while the SkinSelect around it stays active.
        return select.Holding(select.board = Ui.Dimmer(0.3f).Hidden().Holding(
            Ui.Card(Width, Height).At(0, -70).Holding([header, .. select.buttons, confirm])));
    }

    static SkinSelectButton Choice(SkinSelect select, int skinId, Colour ground)
    {
        var button = Ui.Pressable(Ui.Card(280, 440, ground).Named($"Skin{skinId}")).Sounding(BtnSEType.Tap);
        var animator = button.Object.Add(new Animator { Controller = chart });
        var choice = button.Object.Add(new SkinSelectButton { skinId = skinId, skinSelect = select, animator = animator });
        button.Clicked.Subscribe(_ => choice.OnPushedButton());
        return choice.Holding(
            Ui.Picture(MasterData.Current.Skins.BaseAvatarDataList.Single(skin => skin.Id == skinId).SelectSample, 380, 380).At(0, 8),
            choice.selected = Ui.Picture(Art.Frame(Palette.Go, 52, 14), 0, 0).Stretched(-4).Hidden(),
            choice.check = Ui.Picture(Art.Disc(Palette.Go), 92, 92).At(Anchor.Bottom).Hidden().Holding(Ui.Icon("check", 56).At(0, 3)));
    }
}
