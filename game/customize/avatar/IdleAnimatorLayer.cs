namespace App;

/// <summary>Varies an idle state: once its clip has played through, fires one of the given triggers.</summary>
public sealed class IdleAnimatorLayer(IReadOnlyList<string> animationNames) : IStateBehaviour
{
    float actionTime, elapsedTime;
    bool isUpdate;

    public void OnEnter(Animator animator) => (actionTime, elapsedTime, isUpdate) = (animator.StateSeconds, 0, true);

    public void OnFrame(Animator animator)
    {
        if (!isUpdate) return;
        elapsedTime += Clock.Delta;
        if (elapsedTime < actionTime) return;
        ChangeAnimation(animator);
        isUpdate = false;
    }

    public void ChangeAnimation(Animator animator) => animator.Fire(Dice.Pick(animationNames));
}
