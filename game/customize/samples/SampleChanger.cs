/*
 * Answers ChangeSampleModel events from the common dispatcher, from creation on: shows the sample
 * that fits the reward type and hands it the item id.
 */
namespace App;

/// <summary>Puts up the wing, vehicle or dance of a surprise offer, where that dialog's camera sees it.</summary>
public sealed class SampleChanger : Component
{
    internal DanceSample dance = null!;
    internal KiteSample kite = null!;
    internal BrumbleSample brumble = null!;

    public void ChangeSample(CommonEvent commonEvent)
    {
        if (commonEvent is not ChangeSampleModel { rewardType: var type, itemId: var id }) return;
        kite.Object.Active = type == RewardType.WING;
        brumble.Object.Active = type == RewardType.BRUMBLE;
        dance.Object.Active = type == RewardType.DANCE;
        // Only the sample now showing gets the id; a reward type outside these three leaves all of
        // them hidden.
        if (kite.Object.Active) kite.ChangeSample(id);
        if (brumble.Object.Active) brumble.ChangeSample(id);
        if (dance.Object.Active) dance.ChangeAnimation(id);
    }

    protected override void OnCreate() => EventDispatcher.Instance().OnCalledEventAsObservable().Subscribe(ChangeSample).AddTo(this);
}
