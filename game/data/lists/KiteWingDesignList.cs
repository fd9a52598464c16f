namespace App;

/// <summary>The shapes of wings. All but the kite count as gliders.</summary>
public enum GliderItemType
{
    Kite, Balloon, Drone, Rocket, Airplane, Paraglider, Jet,
    BlackBird, Eagle, FireBird, IceBird, WhiteBird, Spaceship, ButterFly, SteamPunk,
}

/// <summary>Every wing: a shape, and the material that gives it its design.</summary>
public sealed class KiteWingDesignList(IEnumerable<KiteWingDesignList.WingDesignData> rows)
{
    public IReadOnlyList<WingDesignData> WingDesignList { get; } = [.. rows];

    public sealed record WingDesignData(
        int Id, string Name, Material WingDesign, Sprite RewardSample, GliderItemType GliderType, Template Glider, int SortId,
        bool CanLottery = true) : ILotteryItemData;
}
