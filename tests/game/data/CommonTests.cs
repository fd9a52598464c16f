/*
 * Checks small helpers that the game reaches statically: the model locator, login countdown,
 * address tables, coins per rank and button feedback. Each test opens a TestRun before touching
 * them, fills them through their own registration or Initialize calls, and then compares what they
 * answer. The run also records the device calls that the feedback test reads.
 */
using App;
using App.Data;
using Content;
using Corvaly;

namespace Tests;

public class CommonTests
{
    [Fact]
    public void A_stage_that_leaves_late_does_not_take_its_successors_model_with_it()
    {
        using var run = new TestRun();
        var (first, second) = (new StageModel(), new StageModel());
        ModelLocator.Set(first);

        ModelLocator.Set(second);
        Assert.True(first.DisposableContainer.IsDisposed);
        ModelLocator.Remove(first);
        // Set disposes the model it replaces, as first shows above. Registering second again with
        // disposeOnExists off must leave it alive.
        ModelLocator.Set(second, disposeOnExists: false);
        Assert.Same(second, ModelLocator.Get<StageModel>());
        Assert.False(second.DisposableContainer.IsDisposed);

        // With null the removal is tied to no instance: it takes out whichever model is registered
        // and disposes it.
        ModelLocator.Remove<StageModel>(null);
        Assert.Null(ModelLocator.Get<StageModel>());
        Assert.True(second.DisposableContainer.IsDisposed);
    }

    /// <summary>
    /// The text is what remains of 86,400 seconds: 86,400 - 82,739 = 3,661, which is 01:01:01. Past
    /// the day it stays at zero instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(0, "24:00:00")]
    [InlineData(82739, "01:01:01")]
    [InlineData(90000, "00:00:00")]
    public void The_login_countdown_runs_for_a_day(int secondsSinceClaim, string text)
    {
        using var run = new TestRun();
        var claim = UnixTimeUtility.GetCurrentUnixTime();

        Clock.ShiftWallClock(TimeSpan.FromSeconds(secondsSinceClaim));

        Assert.Equal(text, UnixTimeUtility.getLogInRemainingTimeText(claim));
    }

    [Theory]
    [InlineData("custom_item", "CustomItem", "custom_item")]
    [InlineData("Audio/SE/se_wind.v2.mp3", "AudioSESeWindV2Mp3", "se_wind.v2")]
    [InlineData("Packages/com.corvaly.game-framework/Runtime/Quit.prefab", "CVCoreGameFrameworkQuitPrefab", "Quit")]
    public void The_address_tables_follow_the_catalogue(string address, string identifier, string name)
    {
        using var run = new TestRun();
        Assets.Register(address, () => new object());

        Assert.Equal(KeyValuePair.Create(address, name), Assert.Single(Constants.AAS.AddressToName));
        Assert.Equal((address, name), (Constants.AAS.Addresses[identifier], Constants.AAS.Names[identifier]));
    }

    /// <summary>
    /// Ranks count from one, so rank 2 reads the second row, 30. Rank 0 is held to the first row
    /// and rank 20 to the last.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(2, 30)]
    [InlineData(20, 10)]
    public void A_rank_outside_the_coin_table_earns_what_the_nearest_row_does(int rank, int coins)
    {
        using var run = new TestRun();
        RankToCoinDataManager.Instance().Initialize(new([50, 30, 10]));

        Assert.Equal(coins, RankToCoinDataManager.Instance().GetCoinCount(rank));
    }

    [Fact]
    public void The_standard_feedback_buzzes_and_then_plays_its_own_sound()
    {
        using var run = new TestRun();
        SoundContent.Register();
        var audio = ServiceLocator.Get<AudioService>();
        run.Await(audio.InitializeAsync(new DefaultAudioLoader()));
        run.Await(audio.PreloadAllAudiosAsync());
        var feedback = ServiceLocator.Get<AVPlayerService>();

        feedback.Tap();
        feedback.DialogOpen();
        feedback.DialogClose();

        const string buzz = "vibration.vibrate(0.012)";
        Assert.Equal([buzz, "sound.se(tap)", buzz, "sound.se(dialog open)", buzz, "sound.se(dialog close)"], run.Calls);
    }
}
