namespace App;

/// <summary>Shows the dance of a surprise offer, on a figure dressed as the player.</summary>
public sealed class DanceSample : Component
{
    internal Animator animator = null!;
    internal CharacterCustom custom = null!;
    internal MeshRenderer sampleModelRenderer = null!;

    public void ChangeAnimation(int sampleId)
    {
        custom.DressAsPlayer(sampleModelRenderer);
        animator.Fire(DanceDataManager.Instance().GetDanceData(sampleId)!.TriggerName);
    }
}
