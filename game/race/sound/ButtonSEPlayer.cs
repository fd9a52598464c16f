/*
 * Subscribes to the button on the first frame and picks the sound anew at each click.
 */
namespace App;

/// <summary>Gives a button its click sound and its tick.</summary>
public sealed class ButtonSEPlayer : Component
{
    internal Button button = null!;
    internal GameAVPlayer aVPlayer = null!;
    internal BtnSEType sEType;

    protected override void OnFirstFrame() => button.Clicked.Subscribe(_ => Play()).AddTo(button);

    void Play()
    {
        // Any type but Open and Close falls through to the tap.
        if (sEType == BtnSEType.Open) aVPlayer.DialogOpen();
        else if (sEType == BtnSEType.Close) aVPlayer.DialogClose();
        else aVPlayer.Tap();
    }
}
