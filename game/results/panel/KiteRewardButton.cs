namespace App;

/// <summary>The button of one slot of the <see cref="RewardView"/>. Taking it tints three pictures, and no others.</summary>
public sealed class KiteRewardButton : VideoAdButton
{
    internal Image baseCard = null!, image = null!, buttonImage = null!;
    internal Colour tintColor = new(0.8f, 0.8f, 0.8f, 1);

    public override void Unchecked() => Show(isTaken: false);

    public override void Checked() => Show(isTaken: true);

    void Show(bool isTaken)
    {
        Obtained = isTaken;
        button.Enabled = !isTaken;
        baseCard.Colour = image.Colour = buttonImage.Colour = isTaken ? tintColor : Colour.White;
        check.Object.Active = isTaken;
    }
}
