namespace App;

/// <summary>The country of a computer driver.</summary>
public enum NPCLocaleType
{
    JAPAN, BRAZIL, CANADA, CHINA, US, FRANCE, BRITAIN, JAMAICA, KOREA,
    GERMANY, ITALY, NORWAY, SPAIN, AUSTRALIA, ARGENTINA, SWIZTERLAND, NEW_ZEALAND, IRELAND,
}

/// <summary>Every computer driver. A driver's id is the position in this list, from 1.</summary>
public sealed class NPCProfileDataList(IEnumerable<NPCProfileDataList.NPCProfileData> rows)
{
    public IReadOnlyList<NPCProfileData> NPCProfileDatas { get; } = [.. rows.Select((row, index) => row with { NPCId = index + 1 })];

    /// <summary><paramref name="SpriteName"/> names the flag; <paramref name="AvatarSet"/> is the skin with what is worn.</summary>
    public sealed record NPCProfileData(string Name, NPCLocaleType LocaleType, Sprite Face, string SpriteName, Template AvatarSet)
    {
        public int NPCId { get; internal init; }
    }
}
