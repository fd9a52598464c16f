/*
 * Checks how the locator makes, keeps, replaces and refuses services, and how a service marked as
 * a side show falls silent after a failure where another would throw. Lamp and Broken stand for
 * services without that mark. The four IHorn classes are side shows, with or without a scene
 * object, and sound or failing as they are made. Their calls go through a static boundary, and
 * their honks are counted in Horn's static fields, which have to be reset before each case. The
 * remaining tests cover the handling of forgotten failures, calls without effect on this platform,
 * sharing and the debug menu.
 */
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
        // Adding the registered instance again must not count as a replacement, or the second lamp
        // would be disposed by its own registration.
        ServiceLocator.Add(second);
        // Lets a frame pass before the first lamp's destroyed state is read.
        run.Frames();
        Assert.Equal((true, true, false), (first.IsDisposed, first.IsDestroyed, second.IsDisposed));
        Assert.Same(second, ServiceLocator.Get<Lamp>());
    }

    [Fact]
    public void A_service_that_a_scene_carries_or_that_is_no_side_show_and_cannot_be_made_fails_loudly_at_each_request()
    {
        using var run = new TestRun();
        // This lamp is in a scene but not registered. The locator neither adopts it nor makes a
        // second one, and it can make its own only once this one is gone.
        var placed = SceneObject.Spawn("placed").Add<Lamp>();
        Assert.Contains("already carries", Assert.Throws<InvalidOperationException>(ServiceLocator.Get<Lamp>).Message);
        placed.Object.Destroy();
        run.Frames();
        Assert.NotNull(ServiceLocator.Get<Lamp>());

        // Nothing is registered in its place, so each request tries again.
        for (var request = 0; request < 2; request++) Assert.ThrowsAny<Exception>(ServiceLocator.Get<Broken>);
        // Lamp is no side show, so the set-up's exception reaches whoever awaits it and nothing is
        // logged.
        var failed = ServiceLocator.SetUp<Lamp>(_ => throw new InvalidOperationException("wired wrong"));
        Assert.Equal("wired wrong", Assert.Throws<InvalidOperationException>(() => run.Await(failed)).Message);
        Assert.Empty(run.TakeErrors());
    }

    [Theory]
    [InlineData("creation")]
    [InlineData("set-up")]
    [InlineData("set-up cancelled")]
    [InlineData("set-up on an object")]
    [InlineData("creation on an object")]
    public void A_side_show_that_cannot_be_made_or_set_up_does_nothing_from_then_on_and_is_logged_once(string failing)
    {
        using var run = new TestRun();
        // Static fields outlive a theory case, so counts from an earlier one would spoil the
        // checks below.
        Horn.Made = Horn.Honks = 0;
        (IHorn horn, Func<IHorn> again) = failing switch
        {
            "creation" => (ServiceLocator.Get<BrokenHorn>(), ServiceLocator.Get<BrokenHorn>),
            "set-up" => (SetUp<Horn>(_ => throw new InvalidOperationException("no parts")), ServiceLocator.Get<Horn>),
            "set-up cancelled" => (SetUp<Horn>(_ => throw new TaskCanceledException("no parts in time")), ServiceLocator.Get<Horn>),
            "set-up on an object" =>
                ((IHorn, Func<IHorn>))(SetUp<Siren>(_ => throw new InvalidOperationException("no parts")), ServiceLocator.Get<Siren>),
            _ => (ServiceLocator.Get<BrokenSiren>(), ServiceLocator.Get<BrokenSiren>),
        };
        run.Frames();

        // The later request gives the same object as the first, so a failed side show is kept and
        // not made anew.
        Assert.Same(horn, again());
        horn.Honk();
        // A working horn would answer 5; 0 is the fallback that Volume hands to its boundary.
        Assert.Equal(0, horn.Volume());
        Assert.Equal(0, Horn.Honks);
        // Set up once more, as a later sequence would: nothing runs.
        var setUps = 0;
        // The task still completes without error, so a sequence that awaits the set-up can go on.
        run.Await(horn.SetUpAgain(() => setUps++));
        Assert.Equal(0, setUps);
        // A hook's own failure is told by its guard, before the side show goes down for it.
        var errors = run.TakeErrors();
        var error = Assert.Single(errors, each => each.Exception is SideShowException);
        Assert.Contains("no parts", error.Exception!.Message);
        // Only BrokenSiren fails inside a hook, OnCreate, so its exception is logged once by the
        // guard and once more as the side show's failure. The other cases log the latter alone.
        Assert.Equal(failing == "creation on an object" ? 2 : 1, errors.Count);
        Assert.Empty(Scenes.All<Siren>());
        Assert.Empty(Scenes.All<BrokenSiren>());
        // The constructor ran once in all, so neither the failed set-up nor the requests after it
        // built a second horn.
        if (failing == "set-up") Assert.Equal(1, Horn.Made);
    }

    static T SetUp<T>(Action<T> setUp) where T : class, IService<T>
    {
        // The set-up passed in throws, yet the task must already be done and neither faulted nor
        // cancelled: a side show's failure is not passed to the caller.
        Assert.True(ServiceLocator.SetUp(setUp).IsCompletedSuccessfully);
        return ServiceLocator.Get<T>();
    }

    [Fact]
    public void An_unawaited_failure_is_published_and_logged_once_by_the_current_handler()
    {
        using var run = new TestRun();
        using var reports = Messages.Receive<CVExceptionMessage>().ToLiveList();
        // Kept so that the end of the test can ask it to configure an exception after it has been
        // replaced.
        var replaced = CVException.Handler;
        CVException.Handler = new DefaultCVExceptionHandler();
        var failure = new CVCoreException("flat tyre");

        Task.FromException(failure).Forget();
        // The same exception object arrives through a second task. It must add neither a message
        // nor a log entry, as the two Single checks show.
        Task.FromException(failure).Forget();

        // Only the start is compared. The app's identifier is put before the text, and the data
        // entry shows that the exception was marked on its way.
        Assert.StartsWith(
            $"Exception:\nMessage=[{Phone.App.Identifier}] flat tyre\nData=SimplifyStackTrace:True,", Assert.Single(reports).Message);
        Assert.Single(run.TakeErrors());
        var plain = new InvalidOperationException();
        replaced.Configure(plain);
        // A handler that is no longer the current one leaves the exception's data untouched.
        Assert.Empty(plain.Data);
    }

    [Fact]
    public void What_has_no_work_on_this_platform_can_be_called_without_effect()
    {
        using var run = new TestRun();
        ServiceLocator.Get<AvoidAOTPlatformProblemBehaviourService>().Resolve();
        // Resolve has nothing to show for itself, but asking for the service has put exactly one
        // of it in the scenes.
        Assert.Single(Scenes.All<AvoidAOTPlatformProblemBehaviourService>());

        using var changes = ServiceLocator.Get<DeviceService>().OnDeviceChangedAsObservable().ToLiveList();
        var (privacy, isAuthorised) = (ServiceLocator.Get<PrivacySettingsService>(), false);
        // The flag starts as false, so true proves that the callback ran and was given true.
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
        // The empty tag is dropped without leaving a lone # or a double space, and with empty text
        // there is no space before #a.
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
        // The test adds no page called Debug; the menu brings it itself. The order ignores case,
        // since an ordinal sort would put ads after Sentry.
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
        // The same item object is read before and after the restart, so its value has to come from
        // where the switch is stored. An unsaved switch falls back to its default, false.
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

    /// <summary>What the test asks of each kind of horn, whichever form the locator gave.</summary>
    interface IHorn
    {
        void Honk();

        int Volume();

        Task SetUpAgain(Action setUp);
    }

    [SideShow("horn")]
    sealed class Horn : Service<Horn>, IHorn
    {
        /// <summary>
        /// Honks is raised by the other kinds of horn too, so one check covers all cases. Made
        /// counts only runs of Horn's own constructor.
        /// </summary>
        public static int Made, Honks;

        static readonly SideShowBoundary Boundary = SideShowAttribute.Of<Horn>();

        public Horn() => Made++;

        /// <summary>
        /// The work is handed over as a lambda, so the boundary can leave it out once the side show
        /// is down. Raising the count outside it would get past that.
        /// </summary>
        public void Honk() => Boundary.Do(() => Honks++);

        public int Volume() => Boundary.Ask(() => 5, 0);

        public Task SetUpAgain(Action setUp) => ServiceLocator.SetUp<Horn>(_ => setUp());
    }

    [SideShow("broken horn")]
    sealed class BrokenHorn : Service<BrokenHorn>, IHorn
    {
        static readonly SideShowBoundary Boundary = SideShowAttribute.Of<BrokenHorn>();

        public BrokenHorn() => throw new InvalidOperationException("no parts");

        public void Honk() => Boundary.Do(() => Horn.Honks++);

        public int Volume() => Boundary.Ask(() => 5, 0);

        public Task SetUpAgain(Action setUp) => ServiceLocator.SetUp<BrokenHorn>(_ => setUp());
    }

    [SideShow("broken siren")]
    sealed class BrokenSiren : BehaviourService<BrokenSiren>, IHorn
    {
        static readonly SideShowBoundary Boundary = SideShowAttribute.Of<BrokenSiren>();

        public void Honk() => Boundary.Do(() => Horn.Honks++);

        public int Volume() => Boundary.Ask(() => 5, 0);

        public Task SetUpAgain(Action setUp) => ServiceLocator.SetUp<BrokenSiren>(_ => setUp());

        /// <summary>
        /// Throws from the hook and not from a constructor as BrokenHorn does, which is why this
        /// case leaves two log entries.
        /// </summary>
        protected override void OnCreate() => throw new InvalidOperationException("no parts");
    }

    [SideShow("siren")]
    sealed class Siren : BehaviourService<Siren>, IHorn
    {
        static readonly SideShowBoundary Boundary = SideShowAttribute.Of<Siren>();

        public void Honk() => Boundary.Do(() => Horn.Honks++);

        public int Volume() => Boundary.Ask(() => 5, 0);

        public Task SetUpAgain(Action setUp) => ServiceLocator.SetUp<Siren>(_ => setUp());
    }
}
