namespace App;

/// <summary>The plate above a rival that has its name left of the middle and its flag right of it.</summary>
public sealed class FlagAndName : Component
{
    // In the plate's canvas units.
    const float GapFromMiddle = 1, NameRise = 7;

    internal Text nameLabel = null!;
    internal Image flag = null!;
    internal SpriteAtlas localeSpriteList = null!;

    public void DisplayFlagAndName(NPCProfileDataList.NPCProfileData data)
    {
        nameLabel.Value = data.Name;
        nameLabel.UiRect.Size = nameLabel.UiRect.Size with { X = nameLabel.PreferredWidth };
        flag.Sprite = localeSpriteList.Find(data.SpriteName);
        flag.Enabled = flag.Sprite is not null;
        flag.Object.LocalPosition = new(GapFromMiddle + flag.UiRect.Size.X / 2, 0, 0);
        nameLabel.Object.LocalPosition = new(-GapFromMiddle - nameLabel.UiRect.Size.X / 2, NameRise, 0);
    }
}
