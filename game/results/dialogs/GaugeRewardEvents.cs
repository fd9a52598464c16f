/*
 * Defines the dialog events that announce the opening and the closing of the wing and vehicle
 * gauge dialogs, each class fixing its own event type. The opening events can also carry a render
 * texture, which is null until it is set.
 */
namespace App;

/// <summary>Says that a <see cref="GaugeRewardDialog"/> has opened.</summary>
public abstract class ShowGaugeRewardWindowEvent(DialogEventType eventType) : DialogEvent(eventType)
{
    public RenderTexture? renderTarget { get; private set; }

    public void SetRenderTarget(RenderTexture target) => renderTarget = target;
}

public sealed class ShowKiteGaugeRewardWindowEvent() : ShowGaugeRewardWindowEvent(DialogEventType.KITE_GAUGE_REWARD_WINDOW);

public sealed class ShowBrumbleGaugeRewardWindowEvent() : ShowGaugeRewardWindowEvent(DialogEventType.BRUMBLE_GAUGE_REWARD_WINDOW);

public sealed class CloseKiteGaugeRewardWindowEvent() : DialogEvent(DialogEventType.CLOSE_KITE_GAUGE_REWARD_WINDOW);

public sealed class CloseBrumbleGaugeRewardWindowEvent() : DialogEvent(DialogEventType.CLOSE_BRUMBLE_GAUGE_REWARD_WINDOW);
