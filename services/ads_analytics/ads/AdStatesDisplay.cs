/*
 * Draws the load state of the three ad formats as a row of coloured boxes in the top left corner.
 * OnCreate builds the row, paints it once and then watches the ads service, repainting at each
 * change. A click anywhere on the row is passed to subscribers, who decide what it does.
 */
namespace Corvaly;

/// <summary>
/// A debug overlay of three boxes, for banner, interstitial and rewarded video: red, yellow while loading, green when ready.
/// </summary>
public sealed class AdStatesDisplay : Component
{
    const float RectSpasing = 2, BackgroundAlpha = 0.5f, StateTextFontSize = 18;

    /// <summary>
    /// The order must match that of the states in UpdateStates, as boxes and states are paired by
    /// position.
    /// </summary>
    static readonly string[] AdStateTexts = ["B", "I", "R"];
    static readonly Vector2 RootSizeDelta = new(100, 32);
    /// <summary>
    /// Indexed by the number of the AdState: NotReady is 0, Loading 1 and Ready 2. Reordering that
    /// enum would change the colours.
    /// </summary>
    static readonly Colour[] StateColors =
        [new(1, 0, 0, BackgroundAlpha), new(1, 1, 0, BackgroundAlpha), new(0, 1, 0, BackgroundAlpha)];
    static readonly Colour StateTextColor = Colour.White;

    readonly Subject<Unit> onAdStatesClicked = new();
    Image[] backgrounds = [];

    static AdsService Ads => ServiceLocator.Get<AdsService>();

    public Observable<Unit> OnAdStatesClickedAsObservable() => onAdStatesClicked;

    protected override void OnCreate()
    {
        Object.With(new UiRect(), new SafeArea());
        var row = SceneObject.Spawn("AdStates", Object).With(
            new UiRect { SizeDelta = RootSizeDelta, AnchorMin = Anchor.TopLeft, AnchorMax = Anchor.TopLeft, Pivot = Anchor.TopLeft },
            new StackLayout
            {
                Direction = Axis.X,
                Spacing = RectSpasing,
                SetsWidths = true,
                SetsHeights = true,
                ExpandsWidths = true,
                ExpandsHeights = true,
            },
            new InvisibleRaycastTarget());
        row.Add<Button>().Clicked.Subscribe(onAdStatesClicked.OnNext).AddTo(this);
        backgrounds = [.. AdStateTexts.Select(letter => AddBox(row, letter))];
        UpdateStates();
        SubscribeForAdStates();
    }

    static Image AddBox(SceneObject row, string letter)
    {
        // The box lets hits through, so that clicks land on the row, which has the button.
        var box = SceneObject.Spawn(letter, row).With(new UiRect()).Add(new Image { CatchesHits = false });
        SceneObject.Spawn("Text", box).With(
            new UiRect(), new Text { Value = letter, Colour = StateTextColor, FontSize = StateTextFontSize, Wraps = false });
        return box;
    }

    /// <summary>
    /// The three states are watched as one tuple, so a change in one of them repaints all three
    /// boxes.
    /// </summary>
    void SubscribeForAdStates() =>
        this.Watch(() => (Ads.BannerAdState, Ads.InterstitialAdState, Ads.RewardedVideoAdState)).Subscribe(_ => UpdateStates());

    void UpdateStates()
    {
        AdState[] states = [Ads.BannerAdState, Ads.InterstitialAdState, Ads.RewardedVideoAdState];
        foreach (var (box, state) in backgrounds.Zip(states)) box.Colour = StateColors[(int)state];
    }
}
