namespace App;

/// <summary>Every skin, and the one body that wears them.</summary>
public sealed class BaseAvatarList(IEnumerable<BaseAvatarList.BaseAvatarData> rows, Template baseSkin)
{
    public IReadOnlyList<BaseAvatarData> BaseAvatarDataList { get; } = [.. rows];
    public Template BaseSkin => baseSkin;

    public sealed record BaseAvatarData(
        int Id, string Name, Material BaseAvatar, Sprite SelectSample, int SortId, bool CanGetVideoReward = true) : IItemData;
}
