namespace App;

/// <summary>Starts a driver's dance on the podium.</summary>
public sealed class SwitchAnim : Component
{
    /// <summary>The dance that every player owns.</summary>
    const int FirstDanceId = 1;

    internal Animator animator = null!;
    internal StateChart animatorController = null!;
    internal SceneObject shadow = null!;

    /// <summary>Puts the feet on the floor: the figure jumps by its seat's pivot, but dances on its soles.</summary>
    internal Vector3 danceLocalPos = new(0, -1.14f, 0);

    /// <summary>The player does one of the chosen dances, a rival any dance there is.</summary>
    public void AnimateDance(bool npc)
    {
        var dances = DanceDataManager.Instance();
        var chosen = DriverCustomizeStatusManager.Instance().UseDanceIdList;
        var dance = npc ? Dice.Pick(dances.GetMasterData().DanceDataList)
            : chosen.Count > 0 ? dances.GetDanceData(Dice.Pick(chosen))
            : null;

        Object.LocalPosition = danceLocalPos;
        shadow.Active = true;
        animator.Controller = animatorController;
        animator.MovesRoot = false;
        animator.Fire((dance ?? dances.GetDanceData(FirstDanceId)!).TriggerName);
    }
}
