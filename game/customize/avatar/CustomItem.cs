namespace App;

/// <summary>On an accessory's template: where it is worn, and the one piece or the two halves that are hung there.</summary>
public sealed class CustomItem : Component
{
    internal AttachParts attachTarget;
    internal Template? item, rightItem, leftItem;

    public AttachParts AttachTarget => attachTarget;
    public Template? Item => item;
    public Template? RightItem => rightItem;
    public Template? LeftItem => leftItem;

    public bool IsPairItem() => attachTarget is AttachParts.PAIR_ARM or AttachParts.PAIR_LEG or AttachParts.PAIR_FOOT;
}
