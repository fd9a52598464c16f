/*
 * Checks how sprite atlases are loaded, shared, overridden, released and requested through
 * SpriteAtlasService, and how a sprite fades in when its atlas arrives. Each test starts a
 * TestRun, registers the addresses that should load and then steps or awaits the run, which lets
 * pending loads finish. An address left out of Register, such as "Missing", is how a test provokes
 * a failing load.
 */
using Content;
using Corvaly;

namespace Tests;

public class AtlasTests
{
    static SpriteAtlasService Atlases => ServiceLocator.Get<SpriteAtlasService>();

    [Fact]
    public void An_atlas_is_loaded_once_for_all_who_ask_and_again_after_its_release()
    {
        using var run = new TestRun();
        Register("Icons", "Other");
        // Both loads are asked for before InitializeAsync, and frames pass in between, so they
        // must outlast the wait. Distinct leaves a single element only if both got the same
        // instance.
        var early = Task.WhenAll(Atlases.LoadAsync("Icons"), Atlases.LoadAsync("Icons"));
        run.Frames(3);
        run.Await(Atlases.InitializeAsync());
        var first = Assert.Single(run.Await(early).Distinct());

        run.Await(Atlases.ReleaseAsync("Icons"));
        Assert.NotSame(first, run.Await(Atlases.LoadAsync("Icons")));

        // The address is set after the reference, yet "Other" is loaded: a later address does not
        // displace a reference.
        Atlases.OverrideWithReference("Moved", new("Other"));
        Atlases.OverrideWithAddress("Moved", "Icons");
        Assert.Equal("Other", run.Await(Atlases.LoadAsync("Moved")).Name);
    }

    [Fact]
    public void A_failed_or_cancelled_load_leaves_nothing_held()
    {
        using var run = new TestRun();
        Register("Icons");
        run.Await(Atlases.InitializeAsync());
        using var cancellation = new CancellationTokenSource();
        var cancelled = Atlases.LoadAsync("Icons", cancellation.Token);
        cancellation.Cancel();

        // The token was cancelled before a frame could run, so the load ends as cancelled and must
        // leave no entry behind.
        Assert.ThrowsAny<OperationCanceledException>(() => run.Await(cancelled));
        Assert.Throws<AssetException>(() => run.Await(Atlases.LoadAsync("Missing")));
        Assert.Empty(Atlases.LoadedSpriteAtlases);
        run.Await(Atlases.ReleaseAllAsync());
    }

    [Fact]
    public void A_sprite_fades_in_only_if_its_atlas_had_to_be_loaded()
    {
        using var run = new TestRun();
        Register(GFSpriteAtlasService.DialogAtlasKey);
        run.Await(Atlases.InitializeAsync());
        var (first, second) = (Dialogs.AtlasIcon("star"), Dialogs.AtlasIcon("star"));

        Scenes.Active.Add(first);
        run.Seconds(0.1);
        // No frame runs between this and the assertions, so the second sprite must be opaque as
        // soon as it is added, while the first is still partway through its fade.
        Scenes.Active.Add(second);
        Assert.InRange(first.Alpha, 0.1, 0.9);
        Assert.Equal((1, Art.Icon("star")), (second.Alpha, second.Sprite));
    }

    [Theory]
    [InlineData("Icons", 0)]
    [InlineData("Missing", 1)]
    public void A_sprite_loaded_past_the_service_fades_in_even_if_its_load_fails(string address, int errors)
    {
        using var run = new TestRun();
        Register("Icons");
        var icon = Ui.Picture(null, 10, 10);
        var loader = new AtlasedSpriteLoader { target = icon, overridable = false, assetReference = new(address, "star") };
        Scenes.Active.Add(icon.With(loader));
        run.Seconds(0.5);
        // For "Missing" this expects an opaque picture with no sprite and one logged error.
        Assert.Equal((1, errors == 0, errors), (icon.Alpha, icon.Sprite is not null, run.TakeErrors().Count));
    }

    [Fact]
    public void A_request_is_answered_when_its_atlas_is_there_and_not_at_all_if_the_load_fails()
    {
        using var run = new TestRun();
        Register("Icons");
        run.Await(Atlases.InitializeAsync());
        var failing = Atlases.LoadAsync("Missing");
        List<string> answers = [];
        foreach (var key in new[] { "Icons", "Icons", "Missing" }) Atlases.OnAtlasRequested(key, atlas => answers.Add(atlas.Name));
        run.Frames(3);
        // The atlas is loaded by now, so the callback must run inside this call; no later frame
        // could add the answer.
        Atlases.OnAtlasRequested("Icons", _ => answers.Add("at once"));

        Assert.Equal(["Icons", "Icons", "at once"], answers);
        Assert.True(failing.IsFaulted);
    }

    static void Register(params string[] addresses)
    {
        foreach (var address in addresses) Assets.Register(address, () => new SpriteAtlas(address, ["star"], Art.Icon));
    }
}
