/*
 * Describes the maker's games and gives each an icon whose tap opens the store page held in its
 * `GameInfo`. The tap is subscribed on creation and ends with the component.
 */
using Device;

namespace Corvaly;

/// <summary>The maker's games. The last is this one.</summary>
public enum GameTitle { PuddlePop, TumbleTower, NoodleKnot, MoonMunch, BeeLine, DiveDuck, Fennimar }

public sealed class GameInfo : Component
{
    internal GameTitle title;
    internal string iOSStoreURL = "", androidStoreURL = "";

    public GameTitle Title => title;
    public string IOSStoreURL => iOSStoreURL;
    public string AndroidStoreURL => androidStoreURL;
    /// <summary>
    /// The address a tap uses is the Android one; while it is empty, `OpenURL` does nothing.
    /// </summary>
    public string StoreURL => androidStoreURL;
}

/// <summary>A game's icon. A tap opens its store page.</summary>
public sealed class GameIcon : Component
{
    internal Button gameButton = null!;
    internal GameInfo gameInfo = null!;

    public GameInfo GameInfo => gameInfo;

    public void OpenURL()
    {
        if (gameInfo.StoreURL.Length > 0) Phone.Opener.Open(gameInfo.StoreURL);
    }

    protected override void OnCreate() => gameButton.Clicked.Subscribe(_ => OpenURL()).AddTo(this);
}
