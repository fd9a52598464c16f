using Corvaly;
using Device;

namespace Tests;

public class ServiceTests
{
    [Fact]
    public void A_service_is_made_once_and_a_replaced_one_is_disposed_and_destroyed()
    {
        using var run = new TestRun();
        var first = ServiceLocator.Get<Lamp>();
        Assert.Same(first, ServiceLocator.Get<Lamp>());
        Assert.Same(Scenes.Persistent, first.Object.Scene);

        var second = new Lamp();
        ServiceLocator.Add(second);
        ServiceLocator.Add(second);
        run.Frames();
        Assert.Equal((true, true, false), (first.IsDisposed, first.IsDestroyed, second.IsDisposed));
        Assert.Same(second, ServiceLocator.Get<Lamp>());
    }

    [Fact]
    public void A_service_that_a_scene_carries_or_that_cannot_be_made_is_not_registered()
    {
        using var run = new TestRun();
        var placed = SceneObject.Spawn("placed").Add<Lamp>();
        Assert.Null(ServiceLocator.Get<Lamp>());
        placed.Object.Destroy();
        run.Frames();
        Assert.NotNull(ServiceLocator.Get<Lamp>());

        Assert.Null(ServiceLocator.Get<Broken>());
        Assert.Contains("no parts", Assert.Single(run.TakeErrors()).ToString());
    }

    [Fact]
    public void An_unawaited_failure_is_published_and_logged_once_by_the_current_handler()
    {
        using var run = new TestRun();
        using var reports = Messages.Receive<CVExceptionMessage>().ToLiveList();
        var replaced = CVException.Handler;
        CVException.Handler = new DefaultCVExceptionHandler();
        var failure = new CVCoreException("flat tyre");

        Task.FromException(failure).Forget();
        Task.FromException(failure).Forget();

        Assert.StartsWith(
            $"Exception:\nMessage=[{Phone.App.Identifier}] flat tyre\nData=SimplifyStackTrace:True,", Assert.Single(reports).Message);
        Assert.Single(run.TakeErrors());
        var plain = new InvalidOperationException();
        replaced.Configure(plain);
        Assert.Empty(plain.Data);
    }

    [Fact]
    public void What_has_no_work_on_this_platform_can_be_called_without_effect()
    {
        using var run = new TestRun();
        ServiceLocator.Get<AvoidAOTPlatformProblemBehaviourService>().Resolve();
        Assert.Single(Scenes.All<AvoidAOTPlatformProblemBehaviourService>());

        using var changes = ServiceLocator.Get<DeviceService>().OnDeviceChangedAsObservable().ToLiveList();
        var (privacy, isAuthorised) = (ServiceLocator.Get<PrivacySettingsService>(), false);
        run.Await(privacy.RequestATTrackingAuthorizationAsync(granted => isAuthorised = granted));
        run.Frames();
        Assert.Equal((0, true, 3), (changes.Count, isAuthorised, privacy.GetATTrackingAuthorizationStatus()));
    }

    [Theory]
    [InlineData("Beat this", "Beat this #a #b")]
    [InlineData("", "#a #b")]
    public void Sharing_appends_the_hashtags_that_are_not_empty(string text, string shared)
    {
        using var run = new TestRun();
        ServiceLocator.Get<NativeService>().Share(text, "url", "image", ["a", "", "b"]);
        Assert.Equal([$"system.share({shared}, url, image)"], run.Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Debug_pages_exist_in_debug_builds_only_in_the_order_of_their_names(bool debugBuild)
    {
        using var run = new TestRun(debugBuild: debugBuild);
        var menu = ServiceLocator.Get<DebugMenuService>();
        menu.AddDebugMenu(new("Sentry", []));
        menu.AddDebugMenu(new("ads", []));
        Assert.Equal(debugBuild ? ["ads", "Debug", "Sentry"] : [], menu.GetDebugMenuNames());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_debug_switch_outlives_the_run_only_if_it_is_a_saved_one(bool saved)
    {
        using var run = new TestRun();
        var item = new DebugMenu.ToggleItem("Cheat", new("cheat", DefaultValue: false, saved), null) { IsOn = true };
        Assert.True(item.IsOn);
        run.Restart();
        Assert.Equal(saved, item.IsOn);
    }

    sealed class Lamp : BehaviourService<Lamp>, IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }

    sealed class Broken : Service<Broken>
    {
        public Broken() => throw new InvalidOperationException("no parts");
    }
}
