/*
 * Holds the marked tabs in memory and writes the whole list to preferences after each change. The
 * saved marks are read when the instance is created. Gaining an item sets a mark through
 * SetUnconfirmedType, and ConfirmType clears it.
 */
using Device;

namespace App;

/// <summary>The tabs of the customisation screen that hold something the player has not looked at yet.</summary>
public sealed class UnconfirmedItemManager
{
    public const string UNCONFIRMED_TYPE_PREFS = "UnconfirmedType";

    static readonly PerRun<UnconfirmedItemManager> instance = new(() => new());

    readonly List<CustomizeType> marked = GetSavedUnconfirmedType();

    public IReadOnlyList<CustomizeType> unconfirmedTypes => marked;

    public static UnconfirmedItemManager Instance() => instance.Value;

    /// <summary>
    /// CHARACTER_CUSTOM reaches Avatar through the default case, as do NONE and SIZE.
    /// </summary>
    public static CustomizeType ConvertRewardTypeToCustomizeType(RewardType type) => type switch
    {
        RewardType.WING => CustomizeType.Glider,
        RewardType.BRUMBLE => CustomizeType.Brumble,
        RewardType.BASE_AVATAR => CustomizeType.Character,
        RewardType.DANCE => CustomizeType.Dance,
        _ => CustomizeType.Avatar,
    };

    public IReadOnlyList<CustomizeType> GetAllUnconfirmedType() => marked;

    public bool JudgeConfirmed(CustomizeType type) => !marked.Contains(type);

    public void SetUnconfirmedType(CustomizeType type)
    {
        // Keeps each tab in the list once at most; ConfirmType removes a single entry, so a
        // duplicate would leave the tab marked.
        if (marked.Contains(type)) return;
        marked.Add(type);
        UpdateSavedUnconfirmedType();
    }

    public void ConfirmType(CustomizeType type)
    {
        if (marked.Remove(type)) UpdateSavedUnconfirmedType();
    }

    /// <summary>
    /// Saved numbers are enum values, Glider being 1 and Dance 4, so reordering CustomizeType would
    /// move old marks to other tabs.
    /// </summary>
    static List<CustomizeType> GetSavedUnconfirmedType() =>
        IdList.Load(UNCONFIRMED_TYPE_PREFS).ConvertAll(number => (CustomizeType)number);

    void UpdateSavedUnconfirmedType() =>
        Preferences.SetString(UNCONFIRMED_TYPE_PREFS, IdList.Encode(marked.Select(type => (int)type)));
}
