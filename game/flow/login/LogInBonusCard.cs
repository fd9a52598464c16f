using static App.LoginBonusItemList;

namespace App;

/// <summary>One day of the login bonus: its prize, a tick once that is received, and a countdown while it is the next.</summary>
public sealed class LogInBonusCard : VideoAdButton
{
    internal Image sample = null!, cardImage = null!, backLight = null!, filterImage = null!;
    internal Sprite normalCardSprite = null!, specialCardSprite = null!;

    /// <summary>Holds the countdown's graphics, which start transparent.</summary>
    internal SceneObject timer = null!;

    internal Text time = null!;

    int unixTimeLast;

    public UiRect Rect => UiRect;
    public Image BackLight => backLight;

    /// <summary>White dims the card, and clear shows it as it is.</summary>
    public Image FilterImage => filterImage;

    public BonusItemData Data { get; private set; } = null!;

    public void Setup(BonusItemData data, int lastLoginTime)
    {
        (Data, unixTimeLast) = (data, lastLoginTime);
        sample.Sprite = data.RewardSample;
        cardImage.Sprite = data.Special ? specialCardSprite : normalCardSprite;
    }

    public override void Checked() => ShowChecked();

    public void ShowTimer(float actionTime)
    {
        foreach (var graphic in timer.AllInTree<Graphic>()) graphic.TweenAlpha(1, actionTime);
        this.Watch(() => UnixTimeUtility.getLogInRemainingTime(unixTimeLast))
            .Subscribe(seconds => time.Value = UnixTimeUtility.ConvertToDigitalFormat(seconds)).AddTo(this);
    }

    public void SetFilterColor(Colour colour) => filterImage.Colour = colour;
}
