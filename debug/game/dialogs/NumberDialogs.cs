using System.Globalization;

namespace App;

/// <summary>Asks for a whole number, and stays open until it gets one that it can use.</summary>
public abstract class NumberDialog : DebugDialog
{
    internal TextField numberInput = null!;
    internal DialogButton changeNumButton = null!;

    protected int? Number => int.TryParse(numberInput.Value, CultureInfo.InvariantCulture, out var number) ? number : null;
}

/// <summary>Sets how many computer cars race.</summary>
public sealed class NumberOfCPChangeDialog : NumberDialog
{
    public void OnCalledChangeNumEvent(NumberOfCPChangeEvent change)
    {
        if (Number is not (>= 0 and <= Const.MAX_NUMBER_OF_CP and var count)) return;
        change.SetNumberOfCP(count);
        OnCalledEvent(change);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        OnClickAtRest(changeNumButton.OnClickAsObservable(), change => OnCalledChangeNumEvent((NumberOfCPChangeEvent)change));
    }
}

/// <summary>Sets how well the computer drives.</summary>
public sealed class NPCLevelChangeDialog : NumberDialog
{
    public const int MinLevel = 1, MaxLevel = 20;

    public void OnCalledChangeNPCLevelEvent()
    {
        if (Number is not { } level) return;
        GameStatusManager.Instance().ChangeNPCLevel(Math.Clamp(level, MinLevel, MaxLevel));
        Close();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        OnClickAtRest(changeNumButton.OnClickAsObservable(), _ => OnCalledChangeNPCLevelEvent());
    }
}

/// <summary>Asks for this stage again, with so many computer cars.</summary>
public sealed class NumberOfCPChangeEvent() : DialogEvent(DialogEventType.CHANGE_CP_NUM)
{
    int numberOfCP;

    public int GetNumberOfCP() => numberOfCP;

    public void SetNumberOfCP(int number) => numberOfCP = number;
}
