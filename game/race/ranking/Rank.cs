using System.Globalization;

namespace App;

/// <summary>A car's place in the race, and the label that shows it: over a computer car, on the HUD for the player.</summary>
public sealed class Rank : Component
{
    internal Image? rankLabel;
    internal SpriteAtlas rankSpriteAtlas = null!;
    internal bool isCP;
    internal StandardCarController carController = null!;
    internal float appearDuration = 0.176f;
    internal int worstRank = 20;

    Text debugRankText = null!;
    IDisposable? rankObservationStream;

    /// <summary>1 is leading.</summary>
    public int RacingRank { get; set; }

    /// <summary>The opacity with which the next rank is shown.</summary>
    public float alpha { get; set; } = 1;

    /// <summary>The label is switched on.</summary>
    public bool Active { get; private set; }

    public void ObserveRank()
    {
        this.Once(() => carController.Clear, DisposeRankObservation);
        rankObservationStream = this.Watch(() => RacingRank).Subscribe(_ => ChangeLabelAsync(default).Forget(GiveUpLabel));
    }

    /// <summary>A label that fails once fails at every change of place: it is logged once, and stops following.</summary>
    void GiveUpLabel(Exception error)
    {
        Log.Exception(error);
        DisposeRankObservation();
    }

    public async Task ChangeLabelAsync(CancellationToken cancellation)
    {
        var shown = Math.Clamp(RacingRank, 1, rankSpriteAtlas.SpriteNames.Count());
        if (!rankLabel.Exists() || rankSpriteAtlas.Find(shown.ToString(CultureInfo.InvariantCulture)) is not { } sprite) return;
        if (!isCP) (rankLabel.Object.LocalScale, debugRankText.Value) = (Vector3.Zero, RacingRank.ToString(CultureInfo.InvariantCulture));
        rankLabel.Sprite = sprite;
        if (!Active) return;
        rankLabel.Alpha = alpha;
        if (!isCP) await AppearRank().WaitAsync(cancellation);
    }

    public Task AppearRank() => rankLabel!.Object.TweenScale(1, appearDuration).AsTask();

    public void Activate(bool active)
    {
        if (rankLabel.Exists()) (rankLabel.Alpha, Active) = (active ? 1 : 0, active);
    }

    public void DisposeRankObservation()
    {
        rankObservationStream?.Dispose();
        alpha = 0;
        if (rankLabel.Exists()) (rankLabel.Alpha, rankLabel.Object.LocalScale) = (0, Vector3.One);
    }

    protected override void OnFirstFrame()
    {
        var status = GameStatusManager.Instance();
        alpha = isCP ? status.RankLabelAlpha : status.PlayerRankLabelAlpha;
        if (isCP) return;
        (Active, RacingRank) = (true, worstRank);
        (rankLabel, debugRankText) = (OnHud<Image>(Tag.PLAYERS_RANK_IMAGE), OnHud<Text>(Tag.DEBUG_RANK));
    }

    static T OnHud<T>(string tag) where T : Component =>
        (Scenes.FindTagged(tag) ?? throw new InvalidOperationException($"No active object is tagged \"{tag}\".")).Get<T>();
}
