namespace App;

/// <summary>The category of a reward. CHARACTER_CUSTOM is an accessory, BASE_AVATAR a skin.</summary>
public enum RewardType { NONE = -1, WING, CHARACTER_CUSTOM, BRUMBLE, BASE_AVATAR, DANCE, SIZE }

/// <summary>A tab of the customisation screen, stored by number. Avatar means accessories; the skins are Character.</summary>
public enum CustomizeType { Avatar, Glider, Brumble, Character, Dance }

/// <summary>What a surprise on the home screen offers. Remote configuration names these by number.</summary>
public enum HomeSurpriseRewardType { Random, Brumble, Dance, Glider, Item, Skin }
