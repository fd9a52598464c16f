/*
 * Builds a switch from three faces stacked in one rectangle: a moving one driven by an animator,
 * and above it an off and an on face that take the taps. The state chart slides and recolours the
 * moving face, and each clip ends by reporting to ToggleButtonAnimation. PoseToggle draws both the
 * still faces and the clips, so a clip ends on exactly the look of the still face.
 */
using Corvaly;

namespace Content;

// The on/off switch.
public static partial class Ui
{
    const float ToggleWidth = 164, ToggleHeight = 88, ToggleSeconds = 0.12f;

    static readonly StateChart toggleChart = new StateChart()
        .State("Idle")
        .State(ToggleButtonAnimation.ToOnState, ToggleClip(0, 1, animation => animation.OnToOnAnimationFinished()))
        .State(ToggleButtonAnimation.ToOffState, ToggleClip(1, 0, animation => animation.OnToOffAnimationFinished()));

    /// <summary>A script taps it as "name/On" while it is on, and as "name/Off" while it is off.</summary>
    public static ToggleButton Toggle(string name, bool isOn = false)
    {
        var toggle = Element(name, new ToggleButton { isOn = isOn }).Sized(ToggleWidth, ToggleHeight);
        return toggle.Holding(
            toggle.buttonAnimation =
                ToggleFace("Moving", isOn).With(new Animator { Controller = toggleChart }).Object.Add<ToggleButtonAnimation>(),
            toggle.offButton = Pressable<SingleClickableButton>(ToggleFace("Off", isOn: false)),
            toggle.onButton = Pressable<SingleClickableButton>(ToggleFace("On", isOn: true)));
    }

    static Image ToggleFace(string name, bool isOn)
    {
        var face = Picture(Art.Panel(Palette.White, ToggleHeight / 2), ToggleWidth, ToggleHeight).Named(name)
            .Holding(Picture(Art.Disc(Palette.White), ToggleHeight - 14, ToggleHeight - 14).Named("Knob"));
        // The knob must already be in place, because PoseToggle finds it by name.
        PoseToggle(face, isOn ? 1 : 0);
        return face;
    }

    static void PoseToggle(Image face, float onShare)
    {
        face.Colour = Colour.Mix(Palette.Silver, Palette.Go, onShare);
        // The knob travels 164 - 88 = 76 units, from -38 at share 0 to 38 at share 1, which leaves
        // 7 units around it at either end.
        face.Object.Child("Knob").UiRect.AnchoredPosition = new((onShare - 0.5f) * (ToggleWidth - ToggleHeight), 0);
    }

    static Clip ToggleClip(float from, float to, Action<ToggleButtonAnimation> finish) => new Clip(ToggleSeconds)
        .Property<Image>("", (face, time) => PoseToggle(face, Maths.Lerp(from, to, time / ToggleSeconds)))
        .Event(ToggleSeconds, finish);
}
