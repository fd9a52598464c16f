namespace App;

/// <summary>How fast the computer cars go. Every question is answered for a level within one of that asked, at random.</summary>
public sealed class NPCStatusDataRepository
{
    static readonly PerRun<NPCStatusDataRepository> instance = new(() => new());

    public NPCStatusDataList master { get; private set; } = null!;

    public static NPCStatusDataRepository Instance() => instance.Value;

    public void Initialize(NPCStatusDataList data) => master = data;

    public int GetDataCount() => master.NPCStatusDatas.Count;

    public int GetStartSpeed(int level) => RowNear(level).StartSpeed;

    public int GetMinSpeed(int level) => RowNear(level).MinSpeed;

    public int GetMaxSpeed(int level) => RowNear(level).MaxSpeed;

    NPCStatusDataList.NPCStatusData RowNear(int level) =>
        master.NPCStatusDatas[Math.Clamp(level + Dice.Range(-1, 2), 1, GetDataCount()) - 1];
}
