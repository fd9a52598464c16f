/*
 * Tests how buttons block each other after a tap, what a copied dialog button reports, and how
 * screen points become canvas points. Each test spawns its few objects inside a TestRun of its own
 * and calls OnClick or the conversion directly.
 */
using App;

namespace Tests;

public class ButtonTests
{
    [Fact]
    public void A_tap_blocks_every_guarded_button_for_a_real_second_even_if_its_own_is_destroyed()
    {
        using var run = new TestRun();
        var (tapped, other) = (Guarded(), Guarded());
        // With game time stopped only real time can end the block: it still holds after 0.9
        // seconds and is over after 1.1.
        Clock.Scale = 0;

        tapped.OnClick(default!);
        tapped.Object.Destroy();
        run.Seconds(0.9);
        Assert.False(other.Interactable);
        run.Seconds(0.2);
        Assert.True(other.Interactable);
    }

    [Fact]
    public void A_copied_dialog_button_reports_its_own_record()
    {
        using var run = new TestRun();
        var close = new CloseDialogEvent();
        var copy = SceneObject.Spawn("Close").With(new Button(), close, new DialogButton { DialogEvent = close }).Copy(null);
        var bus = DialogEventDispatcher.Instance();
        using var heard = bus.OnCalledDialogEventAsObservable().ToLiveList();
        copy.Get<DialogButton>().OnClickAsObservable().Subscribe(bus.CallDialogEvent).AddTo(copy);

        copy.Get<Button>().OnClick(default!);

        // The copy must report the event component copied along with it, not the one on its
        // source.
        Assert.Same(copy.Get<CloseDialogEvent>(), Assert.Single(heard));
    }

    [Fact]
    public void Screen_points_are_measured_from_the_middle_of_the_canvas()
    {
        using var run = new TestRun();
        var topRight = new Vector3(Screen.Size, 5);
        Assert.Equal(Vector3.Zero, CoordinateConversion.ScreenToCanvas(topRight));

        var root = SceneObject.Spawn("UI");
        root.Layer = LayerMask.UiLayer;
        root.AddChild("Canvas").Add<UiRect>().Size = new(540, 960);

        // Half of 540 by 960 is 270 by 480, and the depth of 5 is dropped. Without a canvas the
        // result above is zero.
        Assert.Equal(new(270, 480, 0), CoordinateConversion.ScreenToCanvas(topRight));
    }

    static Button Guarded()
    {
        var button = SceneObject.Spawn("Button").Add<Button>();
        button.Object.Add(new UIButtonSyncBlocker { syncUIButton = button });
        return button;
    }
}
