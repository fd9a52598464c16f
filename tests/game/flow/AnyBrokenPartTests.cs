using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using App;
using Corvaly;
using Device;
using Playtest;

namespace Tests;

/// <summary>
/// Every part of the scenes that a player meets, every service and every wait on the outside, broken in turn without being
/// named: the player still reaches home and races again, the stage reached and the stages completed stay in step, and each
/// failure is logged once. The parts are found in the live scenes and the services in the code, so that one added
/// later is broken too. A fixed sample runs by default; with BRUMBLE_THOROUGH set, all of them.
/// </summary>
public sealed class AnyBrokenPartTests
{
    /// <summary>How many parts of each scene, services of each fault and waits of each kind of wrong the sample breaks.</summary>
    const int PartsSampled = 4, ServicesSampled = 3, WaitsSampled = 2, AnswersSampled = 3;

    /// <summary>How far from a part the fields are looked through for a part that is broken, as in a view's button.</summary>
    const int HoldersDeep = 4;

    static readonly bool isThorough = Environment.GetEnvironmentVariable("BRUMBLE_THOROUGH") is not null;

    /// <summary>Frames of a stack that tell nothing of where the game failed.</summary>
    static readonly string[] ignoredFrames = ["System.", "R3.", "Engine.Log", "Engine.BrokenParts"];

    /// <summary>The parts without which no race can be driven, and why. The player is led home, and the start answers.</summary>
    static readonly Dictionary<Type, string> neededToDrive = new()
    {
        [typeof(TouchPad)] = "the finger steers through it",
        [typeof(StandardCarController)] = "it drives the car",
        [typeof(CarUserControl)] = "it hands the finger's steering to the car",
        [typeof(Wheel)] = "the car stands on its wheels",
        [typeof(Kite)] = "the finger's steering reaches the car through it, on the ground as in the air",
        [typeof(Brumble)] = "the car's body, which holds its wheels",
        [typeof(WayPointList)] = "the course's line, by which the rivals and the thumb that plays the tests steer",
        [typeof(CheckPoint)] = "a node of the course's line",
        [typeof(SmartWaypoint)] = "a point of the course's line",
        [typeof(CarsGenerator)] = "it builds the field: the grid and every car on it",
        [typeof(WaypointProgressTracker)] = "it walks each rival along the course's line, and no rival takes the grid without it",
        [typeof(StageScenePresenter)] = "it builds the stage, and tells the race how far it has come",
    };

    /// <summary>
    /// The parts without which the home screen cannot be shown, and why. The game goes on as long as the scene that holds
    /// them stands, but where it must be made anew, as on the way home, the run ends with the one sentence that says so.
    /// </summary>
    static readonly Dictionary<Type, string> neededToShow = new()
    {
        [typeof(GameScenePresenter)] = "the home screen and the race are its scene, and the way home leads to it",
    };

    /// <summary>The answers without which no race can be driven, and why.</summary>
    static readonly Dictionary<string, string> neededAnswers = new()
    {
        ["touch pad"] = "it puts out the stick that the finger steers through",
    };

    /// <summary>
    /// The services without which no game can run, and why. The start stops with the reason, as it does for a broken file
    /// of the game's own, rather than standing still.
    /// </summary>
    static readonly Dictionary<Type, string> neededToRun = new()
    {
        [typeof(SceneService)] = "every screen is a scene that it loads",
        [typeof(DialogService)] = "it opens every dialog, the terms' and the consent's first",
        [typeof(LocalizationService)] = "every text on screen is read through it",
        [typeof(LanguageService)] = "it picks the language that the texts are read in",
        [typeof(GFAddressRegistryService)] = "it puts the dialogs' pictures at their addresses",
        [typeof(SettingsService)] = "the player's settings are read through it",
        [typeof(ProtobufService)] = "the game's data is read through it",
        [typeof(AgreementService)] = "the player agrees to the terms of use through it before playing",
    };

    /// <summary>Of those, the ones that the locator never sets up, so that no set-up of theirs can be made to fail.</summary>
    static readonly HashSet<Type> setUpAsMade = [typeof(LanguageService), typeof(SettingsService), typeof(AgreementService)];

    /// <summary>How long a start may take to stop for a service that it cannot run without.</summary>
    const double StopSeconds = 30;

    /// <summary>Where in the game the parts are broken: a scene as the player sees it.</summary>
    public static TheoryData<string> Places => ["home", "race", "results", "challenge"];

    [Theory]
    [MemberData(nameof(Places))]
    public void Every_part_of_a_scene_broken_for_good_still_leads_home_and_to_another_race(string scene) =>
        Stuck(Sample(PartsOf(scene), scene, PartsSampled).Select(part =>
            Play(scene, $"{part.Name} broken at the {scene}", () => BreakForGood(part), neededToDrive.GetValueOrDefault(part),
                mayEndTheRun: neededToShow.ContainsKey(part))));

    /// <summary>Every type of part on the objects of the scenes loaded there, switched on or not, but the engine's.</summary>
    static List<Type> PartsOf(string scene)
    {
        using var played = new PlayedGame(completed: 5);
        Reach(scene, played.Driver, played.Career);
        return
        [
            .. Scenes.Loaded.SelectMany(loaded => loaded.Roots).SelectMany(root => root.Tree(includeInactive: true))
                .SelectMany(each => each.Components).Select(part => part.GetType())
                .Where(type => type.Assembly != typeof(Component).Assembly && type.Assembly != typeof(GameDriver).Assembly)
                .Distinct().OrderBy(type => type.FullName, StringComparer.Ordinal),
        ];
    }

    /// <summary>How a service is broken: it cannot be made, or what is made of it fails from its set-up on.</summary>
    public static TheoryData<string> ServiceFaults => ["made", "set up"];

    [Theory]
    [MemberData(nameof(ServiceFaults))]
    public void Every_service_that_cannot_be_made_or_set_up_still_leads_home_and_to_another_race(string fault)
    {
        var services = AllServices();
        Stuck(Sample(services, fault, ServicesSampled).Select(service =>
        {
            void Break()
            {
                if (fault == "made") ServiceLocator.FailingToMake.Value.Add(service);
                else
                {
                    // What the locator sets up, and what lives in the frame loop is set up by its hooks too.
                    ServiceLocator.FailingToSetUp.Value.Add(service);
                    if (service.IsSubclassOf(typeof(Component))) BrokenParts.Types.Add(service);
                }
            }
            var broken = $"{service.Name} not {fault}";
            return neededToRun.TryGetValue(service, out var needed) && (fault == "made" || !setUpAsMade.Contains(service))
                ? Stops(service, $"{broken} (needed: {needed})", Break)
                : Play("home", broken, null, null, beforeStart: Break);
        }));
    }

    /// <summary>
    /// A start without a service that the game cannot run without stops within the bound, with the one sentence that
    /// names the service and says so, also in the log.
    /// </summary>
    /// <returns>How the start went on instead, or null.</returns>
    static string? Stops(Type service, string broken, Action breaks)
    {
        PlayedGame played;
        try
        {
            played = new(completed: 5, prepare: breaks);
        }
        catch (NeededServiceException stop)
        {
            Run.Stop();
            return Told(stop);
        }
        using var run = played;
        try
        {
            played.Driver.Until(() => false, "the start to stop", StopSeconds);
            return $"{broken}: the start went on";
        }
        catch (NeededServiceException stop)
        {
            // The log outlives the terminal, and stands in for one where a launcher started the game.
            return File.ReadAllText(Path.Combine(played.Driver.DataFolder, "game.log")).Contains(stop.Message, StringComparison.Ordinal)
                ? Told(stop)
                : $"{broken}: stopped, but the log does not tell why";
        }
        catch (Exception other)
        {
            return $"{broken}: the start did not stop: {other.GetType().Name}: {other.Message.Split('\n')[0]}";
        }
        finally
        {
            played.Driver.Errors.Clear();
        }

        string? Told(NeededServiceException stop) =>
            stop.Message.Contains($"{service.Name} could not be ", StringComparison.Ordinal)
            && stop.Message.EndsWith("; the game cannot run without it.", StringComparison.Ordinal) && !stop.Message.Contains(".;")
                ? null
                : $"{broken}: stopped, but for another reason: {stop.Message}";
    }

    /// <summary>Each wait on the outside, and how it goes wrong.</summary>
    public static TheoryData<string> OutsideWaits => ["never ends", "is cancelled"];

    [Theory]
    [MemberData(nameof(OutsideWaits))]
    public void Every_wait_on_the_outside_that_goes_wrong_still_leads_home_and_to_another_race(string how)
    {
        var cancelled = how == "is cancelled";
        List<(string Name, Action Prepare, Func<bool> IsMet)> waits = [];
        // A banner is shown beside the game, and nothing waits for it.
        foreach (var format in (AdFormat[])[AdFormat.Interstitial, AdFormat.RewardedVideo])
        {
            WrongAds? ads = null;
            void Prepare() => Device.Outside.AdMediation = ads = new(Device.Outside.AdMediation, format, cancelled);
            waits.Add(($"{format} ad", Prepare, () => ads?.Shows > 0));
        }
        // A server's answer that does not come, or fails; the device does not tell whether the game asked for it.
        foreach (var fault in Enum.GetValues<Fault>())
        {
            waits.Add(($"{fault} request", () => Phone.Profile = cancelled
                ? Phone.Profile with { Faults = [fault] }
                : Phone.Profile with { Unanswered = [fault] }, () => true));
        }
        Stuck(Sample(waits, how, WaitsSampled, wait => wait.Name).Select(wait =>
            Play("home", $"the {wait.Name} that {how}", null, null, wait.Prepare, Videos.Watch)
            ?? (wait.IsMet() ? null : $"the {wait.Name} that {how}: never asked for in two races, so the case shows nothing")));
    }

    /// <summary>How an answer of a flow's table fails: the first time it is taken, or every time.</summary>
    public static TheoryData<string> AnswerFaults => ["once", "for good"];

    [Theory]
    [MemberData(nameof(AnswerFaults))]
    public void Every_answer_of_the_flows_failing_still_leads_home_and_to_another_race(string how)
    {
        var (home, challenge) = AnswersOfTheLiveFlows();
        var forGood = how == "for good";
        List<(string Scene, string Answer)> answers =
        [
            .. home.Select(answer => ("home", answer)), .. challenge.Except(home).Select(answer => ("challenge", answer)),
            .. AnswersOfEveryScene().Except(home).Except(challenge).Select(answer => ("start", answer)),
        ];
        Stuck(Sample(answers, how, AnswersSampled, each => each.Answer).Select(each => each.Scene == "start"
            ? Play("home", $"\"{each.Answer}\" failing {how} on the way to the first home screen", null, null,
                beforeStart: () => FlowFaults.Break(each.Answer, forGood))
            : Play(each.Scene, $"\"{each.Answer}\" failing {how}", null, neededAnswers.GetValueOrDefault(each.Answer),
                () => FlowFaults.Break(each.Answer, forGood))));
    }

    /// <summary>The same sample of the home's and the results' parts, whose failures the ways on lead home from.</summary>
    [Fact]
    public void With_the_flows_ways_on_taken_out_the_same_parts_broken_leave_the_player_stuck()
    {
        var stuck = ((string[])["home", "results"]).SelectMany(scene => Sample(PartsOf(scene), scene, PartsSampled).Select(part =>
            Play(scene, $"{part.Name} broken at the {scene}", () => BreakForGood(part), neededToDrive.GetValueOrDefault(part),
                () => FlowFaults.WaysOnTakenOut = true)));
        Assert.Contains(stuck, told => told is not null);
    }

    /// <summary>The names of the answers of the flows at home, and in a challenge.</summary>
    static (List<string> Home, List<string> Challenge) AnswersOfTheLiveFlows()
    {
        using var played = new PlayedGame(completed: 5);
        Reach("home", played.Driver, played.Career);
        var home = LiveAnswers();
        Reach("challenge", played.Driver, played.Career);
        return (home, LiveAnswers());

        static List<string> LiveAnswers() =>
        [
            .. Scenes.Loaded.SelectMany(scene => scene.Roots).SelectMany(root => root.Tree(includeInactive: true))
                .SelectMany(each => each.Components).SelectMany(part => part.GetType()
                    .GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                    .Where(property => property.PropertyType == typeof(SceneFlow)).Select(property => property.GetValue(part)))
                .OfType<SceneFlow>().SelectMany(flow => flow.Answers).Distinct().Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>The answers of every scene's table, those of the scenes that come before the first home screen too.</summary>
    static IEnumerable<string> AnswersOfEveryScene() => typeof(SceneFlow).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(SceneBase)))
        .Select(type => type.GetField("Answers", BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public)?.GetValue(null))
        .OfType<string[]>().SelectMany(answers => answers).Distinct().Order(StringComparer.Ordinal);

    /// <summary>Fails with every case in which the player was stuck or a rule was broken, one a line.</summary>
    static void Stuck(IEnumerable<string?> cases)
    {
        var all = cases.ToList();
        List<string> stuck = [.. all.OfType<string>()];
        Assert.True(stuck.Count == 0, $"{stuck.Count} of {all.Count} cases failed:\n{string.Join('\n', stuck)}");
    }

    /// <summary>
    /// One game: the part broken at its scene, then on to home, a race, and home again, with each of the rules checked.
    /// </summary>
    /// <returns>Where the player was stuck and which rules were broken on the way, or null.</returns>
    /// <param name="mayEndTheRun">Whether the run may end with the sentence that the home screen cannot be shown.</param>
    static string? Play(string scene, string broken, Action? breaks, string? needed, Action? beforeStart = null,
        Videos videos = Videos.Skip, bool mayEndTheRun = false)
    {
        PlayedGame played;
        try
        {
            played = new(completed: 5, prepare: beforeStart);
        }
        catch (Exception failure)
        {
            Run.Stop();
            return $"{broken}: the game does not start: {failure.GetType().Name}: {failure.Message} {Where(failure)}";
        }
        using var run = played;
        var (game, career) = (played.Driver, new Career(played.Driver, videos));
        List<string> rules = [];
        var step = "the first home screen";
        void Check(string during) =>
            rules.AddRange(((string?[])[InStep(), LoggedOnce(game.Errors)]).OfType<string>().Select(rule => $"after {during}, {rule}"));
        string? stuck = null;
        try
        {
            career.LookRoundHome();
            step = $"the {scene}";
            Reach(scene, game, career);
            breaks?.Invoke();
            step = "the rest of the race";
            if (needed is not null) GiveUp(game, career, scene);
            else if (scene == "challenge") FinishTheChallenge(game, career);
            else if (scene is "home" or "race") Finish(career, scene);
            step = "the home screen after it";
            career.LookRoundHome();
            Check("the first race");

            var order = StoredOrder();
            step = "another race";
            if (needed is not null) LeaveForTheRace(game, career, needed: true);
            else
            {
                career.Race();
                step = "the home screen after another race";
                career.LookRoundHome();
                if (StoredOrder() != order + 1) rules.Add($"another race took the stage reached from {order} to {StoredOrder()}");
                Check("another race");
            }
        }
        catch (NeededSceneException ended) when (mayEndTheRun && ended.Message.StartsWith("The scene \"Game\" could not be shown: "))
        {
            // Told, and in the log, which outlives the terminal.
            if (!File.ReadAllText(Path.Combine(game.DataFolder, "game.log")).Contains(ended.Message, StringComparison.Ordinal))
            {
                rules.Add("the run ended, but the log does not tell why");
            }
            if (InStep() is { } rule) rules.Add($"as the run ended, {rule}");
        }
        catch (Exception failure)
        {
            // What was on screen, or where the test's own driving met the broken part.
            string[] seen = failure is StuckException
                ? [.. failure.Message.Split('\n')[..4], $"state: {Career.State}"]
                : [$"{failure.GetType().Name}: {failure.Message}", $"{failure.StackTrace?.Split('\n')[0].Trim()}"];
            stuck = $"stuck at {step}: {string.Join("\n    ", seen)}";
        }
        var logged = game.Errors.GroupBy(Site).Select(same => $"{same.Count()} × {same.Key}");
        string[] lines = [.. rules, $"logged {game.Errors.Count}: {string.Join("; ", logged)}"];
        var told = $"{broken}{(needed is null ? "" : $" (needed: {needed})")}: {stuck ?? "got on"}";
        told += string.Concat(lines.Select(line => $"\n    {line}"));
        game.Errors.Clear();
        return stuck is null && rules.Count == 0 ? null : told;
    }

    /// <summary>From the home screen to where the scene's parts are all live.</summary>
    static void Reach(string scene, GameDriver game, Career career)
    {
        career.ReachHome();
        switch (scene)
        {
            case "race":
                LeaveForTheRace(game, career);
                break;
            case "results":
                career.Race();
                game.Until(() => Career.State >= StageState.Result || Career.IsHome(), "the results", Career.LongestRaceSeconds);
                break;
            case "challenge":
                game.OpenChallenge(1);
                game.Tap("CHALLENGE_START");
                game.Until(() => Scenes.Named("ChallengeMode") is not null && TheRivalsHaveGone(), "the challenge's start");
                break;
        }
    }

    static void Finish(Career career, string scene)
    {
        if (scene == "home") career.Start();
        career.Drive();
    }

    /// <summary>To the goal, or home by whatever way on the challenge takes instead.</summary>
    static void FinishTheChallenge(GameDriver game, Career career)
    {
        career.DriveUntil(() => Career.State >= StageState.Finished || Scenes.Named("ChallengeMode") is null, "the goal");
        game.Until(() => Scenes.Named("ChallengeMode") is null, "the way home", Career.LongestRaceSeconds);
    }

    /// <summary>
    /// Without a part that driving needs, the player holds the stick straight on, as over the start line, where the pause
    /// button comes, and takes the pause screen's way back.
    /// </summary>
    static void GiveUp(GameDriver game, Career career, string scene)
    {
        if (scene == "home") LeaveForTheRace(game, career, needed: true);
        if (scene == "results") return;
        // Or the game itself has led home, where what comes up there is answered.
        for (var end = Clock.RealNow + Career.LongestRaceSeconds; Sight.Find("pause") is null; game.Frames(10))
        {
            if (Career.IsHome()) return;
            if (Clock.RealNow > end) throw game.Stuck($"Waited {Career.LongestRaceSeconds} s for the pause button.");
            if (Scenes.Find<TouchPad>() is { Object.Active: true }) Input.ReportTouches(new Touch(0, new(Screen.Width / 2, 300)));
            else career.Answer();
        }
        Input.ReportTouches();
        game.Tap("pause");
        game.Tap(scene == "challenge" ? "PAUSE_HOME" : "PAUSE_RETRY");
    }

    /// <summary>
    /// Taps the start, and sees the rivals leave the grid, or the stage make way for itself anew; without a part that
    /// driving needs, the home screen going is answer enough.
    /// </summary>
    static void LeaveForTheRace(GameDriver game, Career career, bool needed = false)
    {
        career.LeaveHome(Career.StartButton, () => TheRivalsHaveGone() || Scenes.Find<FadeTransition>() is not null
            || (needed && Sight.Find(Career.StartButton) is null && Scenes.Find<Corvaly.Dialog>() is null));
        game.Frames();
    }

    static bool TheRivalsHaveGone() => GameCarModel.Instance().GetCars().Where(car => car.Exists())
        .Select(car => car.Find<StandardCarAIControl>()).OfType<StandardCarAIControl>().ToList() is { Count: > 0 } rivals
        && rivals.TrueForAll(rival => rival.m_Driving);

    /// <summary>Every service that the locator can make, of the game's and the framework's code.</summary>
    static List<Type> AllServices() =>
    [
        .. new[] { typeof(ServiceLocator), typeof(GameScenePresenter), typeof(Content.GameContent) }
            .SelectMany(code => code.Assembly.GetTypes())
            .Where(type => type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false } && type.GetInterfaces()
                .Any(each => each.IsGenericType && each.GetGenericTypeDefinition() == typeof(IService<>)))
            .Distinct().OrderBy(type => type.FullName, StringComparer.Ordinal),
    ];

    static List<Type> Sample(List<Type> types, string group, int count) =>
        Sample(types, group, count, type => type.FullName!);

    /// <summary>All, or a few picked by their names, each group of its own few, the same in every run.</summary>
    static List<T> Sample<T>(List<T> all, string group, int count, Func<T, string> name) => isThorough
        ? all
        : [.. all.OrderBy(each => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"{group} {name(each)}"))),
            StringComparer.Ordinal).Take(count)];

    /// <summary>
    /// Every part of that type fails for good from now on: each hook throws, in the parts made later too, and every field
    /// that holds one of those alive, in any part or in what the parts hold of the game's, holds nothing.
    /// </summary>
    static void BreakForGood(Type part)
    {
        BrokenParts.Types.Add(part);
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        var holders = Scenes.Loaded.Append(Scenes.Persistent).SelectMany(scene => scene.Roots)
            .SelectMany(root => root.Tree(includeInactive: true)).SelectMany(each => each.Components);
        foreach (var holder in holders) Cut(holder, part, seen, HoldersDeep);
    }

    static void Cut(object holder, Type part, HashSet<object> seen, int depth)
    {
        if (depth == 0 || !seen.Add(holder)) return;
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var type = holder.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Own))
            {
                if (field.FieldType.IsValueType || field.GetValue(holder) is not { } held) continue;
                if (held.GetType() == part) field.SetValue(holder, null);
                else if (held is IList { IsReadOnly: false } list) CutFrom(list, part, seen, depth - 1);
                else if (IsTheGames(held)) Cut(held, part, seen, depth - 1);
            }
        }
    }

    static void CutFrom(IList list, Type part, HashSet<object> seen, int depth)
    {
        if (depth == 0 || !seen.Add(list)) return;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i]?.GetType() == part) list[i] = null;
            else if (list[i] is { } each && IsTheGames(each)) Cut(each, part, seen, depth - 1);
        }
    }

    /// <summary>Of the game's own code, not a delegate or a component, which is visited for itself.</summary>
    static bool IsTheGames(object held) => held is not (Component or Delegate) && held.GetType().Assembly is var assembly
        && (assembly == typeof(GameScenePresenter).Assembly || assembly == typeof(ServiceLocator).Assembly);

    static int StoredOrder() => Preferences.GetInt(Const.CURRENT_ORDER_NUMBER_PREFS);

    /// <summary>The stage reached and the stages completed, as stored, go up together.</summary>
    static string? InStep()
    {
        var completed = IdList.Decode(Preferences.GetString(PlayerModel.COMPLETE_STAGE_ID_LIST)).Count;
        return StoredOrder() == completed ? null : $"the stage reached is {StoredOrder()}, but {completed} are completed";
    }

    /// <summary>
    /// No failure is logged twice in the run: not the same part's in the same hook, nor any other of the same kind, in the
    /// same words, from the same place in the game's code.
    /// </summary>
    static string? LoggedOnce(List<LogEntry> errors)
    {
        var twice = errors.GroupBy(error => error.Exception is BrokenPartException broken
                ? $"{broken.Message} (#{RuntimeHelpers.GetHashCode(broken.Part)})"
                : Site(error))
            .FirstOrDefault(same => same.Count() > 1);
        return twice is null ? null : $"logged {twice.Count()} times: {twice.Key}";
    }

    /// <summary>An error's exception, and the first place in the game's code that it came through.</summary>
    static string Site(LogEntry error) => error.Exception is BrokenPartException
        ? error.Message
        : $"{error.Exception?.GetType().Name}: {error.Message.Split('\n')[0]} {Where(error.Exception)}";

    static string Where(Exception? failure) => failure?.ToString().Split('\n').Select(line => line.Trim())
        .FirstOrDefault(line => line.StartsWith("at ", StringComparison.Ordinal) && !IsIgnored(line[3..]))?.Split(" in ")[0]
        ?? "at ?";

    static bool IsIgnored(string frame) => ignoredFrames.Any(frame.StartsWith);
    /// <summary>
    /// The ads as they come, but for one format, whose show never closes once it has opened, or is cancelled as an inner
    /// timeout cancels it.
    /// </summary>
    sealed class WrongAds(IAdMediation ads, AdFormat format, bool cancelled) : AdsButOneFormat(ads, format)
    {
        readonly Subject<AdEvent> opened = new();

        public override Observable<AdEvent> Events => field ??= base.Events.Merge(opened);

        protected override void ShowWrongly()
        {
            if (cancelled) throw new TaskCanceledException($"The {Format} took too long to show.");
            Observable.NextFrame().Subscribe(_ => opened.OnNext(new(Format, AdEventKind.Displayed)));
        }
    }
}
