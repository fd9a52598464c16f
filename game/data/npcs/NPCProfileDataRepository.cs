/*
 * Answers questions about computer drivers from the list given to Initialize, which must run
 * first, as master is null until then. GetProfileData and GetAvatarSet take an id, the other
 * lookups an index: driver 3 is index 2.
 */
namespace App;

/// <summary>Who the computer drivers are. An id counts from 1, an index from 0.</summary>
public sealed class NPCProfileDataRepository
{
    static readonly PerRun<NPCProfileDataRepository> instance = new(() => new());

    public NPCProfileDataList master { get; private set; } = null!;

    public static NPCProfileDataRepository Instance() => instance.Value;

    public void Initialize(NPCProfileDataList data) => master = data;

    public NPCProfileDataList GetMaserData() => master;

    public int GetDataCount() => master.NPCProfileDatas.Count;

    /// <summary>
    /// An id below 1 gives the first driver: 0 is raised to 1, then becomes index 0. One above the
    /// count throws.
    /// </summary>
    public NPCProfileDataList.NPCProfileData GetProfileData(int npcId) => master.NPCProfileDatas[Math.Max(npcId, 1) - 1];

    public Template GetAvatarSet(int npcId) => GetProfileData(npcId).AvatarSet;

    public NPCLocaleType GetLocaleType(int index) => master.NPCProfileDatas[index].LocaleType;

    public string GetName(int index) => master.NPCProfileDatas[index].Name;

    public Sprite GetProfileIcon(int index) => master.NPCProfileDatas[index].Face;

    public string GetSpriteName(int index) => master.NPCProfileDatas[index].SpriteName;
}
