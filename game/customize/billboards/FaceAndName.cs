namespace App;

/// <summary>The plate above a rival that shows its face as well as its name and flag.</summary>
public sealed class FaceAndName : Component
{
    const float NameHeight = 15;

    internal Text nameLabel = null!;
    internal Image flag = null!, faceIcon = null!;
    internal SpriteAtlas localeSpriteList = null!;

    public void DisplayFaceAndName(NPCProfileDataList.NPCProfileData data)
    {
        (faceIcon.Sprite, faceIcon.Enabled) = (data.Face, true);
        nameLabel.Value = data.Name;
        nameLabel.UiRect.Size = new(nameLabel.PreferredWidth, NameHeight);
        flag.Sprite = localeSpriteList.Find(data.SpriteName);
        flag.Enabled = flag.Sprite is not null;
    }
}
