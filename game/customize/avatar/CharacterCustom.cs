using Device;

namespace App;

/// <summary>Hangs accessories on a figure's bones, and takes them off again.</summary>
public sealed class CharacterCustom : Component
{
    internal SceneObject? head, body, rightArm, leftArm, rightLeg, leftLeg, neck, rightfoot, leftfoot;

    readonly List<IdToObject> attachedItemList = [];

    public IReadOnlyList<IdToObject> AttachedItemList => attachedItemList;

    static CustomItemDataManager ItemDataManager => CustomItemDataManager.Instance();
    static OtherColorsItemDataManager OtherColorsItemDataManager => OtherColorsItemDataManager.Instance();
    static DriverCustomizeStatusManager CustomizeStatusManager => DriverCustomizeStatusManager.Instance();

    /// <summary>An accessory's template, or failing that a colour variant's.</summary>
    public static Template? GetCustomItem(int itemId) =>
        ItemDataManager.GetCustomItem(itemId) ?? OtherColorsItemDataManager.GetItem(itemId);

    /// <summary>A position in the list of all accessories.</summary>
    public static int RandomItemId() => Dice.Range(0, ItemDataManager.GetMasterData().CustomItemList.Count);

    /// <summary>Adds what the player wears to whatever is attached already.</summary>
    public void SetUpCasePlayer()
    {
        foreach (var id in CustomizeStatusManager.UseItemIdList)
        {
            if (GetCustomItem(id) is { } template) SearchAttachTarget(id, template.Prototype.Get<CustomItem>());
        }
    }

    public void SetUpCaseNPC(AvaterSet set)
    {
        if (Preferences.GetInt(Const.REMOVE_CUSTOM_ITEM_FROM_NPC, 0) == 1) return;
        foreach (var item in set.ItemList) SearchAttachTarget(attachedItemList.Count, item);
    }

    public void RemoveItem()
    {
        foreach (var attached in attachedItemList) attached.Item.Destroy();
        attachedItemList.Clear();
    }

    public void SearchAttachTarget(int id, CustomItem item)
    {
        var (bone, leftBone) = item.AttachTarget switch
        {
            AttachParts.HEAD or AttachParts.FACE => (head, null),
            AttachParts.BODY => (body, null),
            AttachParts.RIGHT_ARM => (rightArm, null),
            AttachParts.LEFT_ARM => (leftArm, null),
            AttachParts.NECK => (neck, null),
            AttachParts.PAIR_ARM => (rightArm, leftArm),
            AttachParts.PAIR_LEG => (rightLeg, leftLeg),
            AttachParts.PAIR_FOOT => (rightfoot, leftfoot),
            _ => default((SceneObject?, SceneObject?)),
        };
        if (bone is not null) Attach(id, (item.IsPairItem() ? item.RightItem : item.Item)!.Build(), bone);
        if (leftBone is not null) Attach(id, item.LeftItem!.Build(), leftBone);
    }

    // The copy joins the figure's layer, or a camera that sees only sample models would leave it out.
    void Attach(int id, SceneObject copy, SceneObject bone)
    {
        copy.SetLayerOfTree(bone.Layer);
        copy.SetParent(bone);
        attachedItemList.Add(new(id, copy));
    }

    /// <summary>The id is the item's for the player, and a running number for a rival.</summary>
    public sealed record IdToObject(int Id, SceneObject Item);
}
