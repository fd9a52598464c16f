namespace Device;

/// <summary>The phone the game believes it runs on. A run that never opens one gets a fresh phone in memory.</summary>
public static class Phone
{
    static readonly PerRun<Slot> slot = new(() => new());

    public static DeviceProfile Profile { get => Current.ProfileFile.Profile; set => Current.ProfileFile.Profile = value; }
    public static AppFacts App { get => Current.App; set => Current.App = value; }
    public static IDeviceFacts Facts => Current.Facts;
    public static IVibrator Vibrator { get; } = new JournalledVibrator();
    public static IShareSheet ShareSheet { get; } = new JournalledShareSheet();
    public static IAddressOpener Opener => Current.Opener;
    public static INotificationCentre Notifications => Current.Notifications;

    internal static PreferenceFile PreferenceFile => Current.PreferenceFile;

    static Facilities Current => slot.Value.Opened ??= new(new MemoryFolder(), unattended: true, []);

    /// <summary>Call it right after <see cref="Run.Start"/>. The folder is released when the run ends.</summary>
    /// <param name="savedTogether">The game's keys of progress, in the groups that it saves in one write: a store joined
    /// from two damaged copies takes each group whole from one of them. There is no default, so that no start forgets them.
    /// </param>
    /// <param name="unattended">No person is playing: calls go to <c>journal.jsonl</c> and no address is really opened.</param>
    public static void Open(IDataFolder folder, IReadOnlyList<string[]> savedTogether, bool unattended = false)
    {
        if (slot.Value.Opened is not null) throw new InvalidOperationException("The phone is already in use in this run.");
        if (folder is DiskFolder)
        {
            LogFile.Start(folder);
            if (unattended) Journal.KeepIn(folder);
        }
        slot.Value.Opened = new(folder, unattended, savedTogether);
    }

    /// <summary>Changes one field of <see cref="Profile"/> for this run, by its name and value in <c>device.json</c>.</summary>
    /// <exception cref="System.Text.Json.JsonException">There is no such field, or it cannot hold that value.</exception>
    public static void SetProfileField(string field, string json) => Current.ProfileFile.SetField(field, json);

    sealed class Slot : IDisposable
    {
        public Facilities? Opened;

        public void Dispose() => Opened?.Folder.Dispose();
    }

    sealed class Facilities
    {
        public readonly IDataFolder Folder;
        public readonly PreferenceFile PreferenceFile;
        public readonly DeviceProfileFile ProfileFile;
        public readonly IDeviceFacts Facts;
        public readonly IAddressOpener Opener;
        public readonly INotificationCentre Notifications;
        public AppFacts App = new();

        public Facilities(IDataFolder folder, bool unattended, IReadOnlyList<string[]> savedTogether)
        {
            Folder = folder;
            PreferenceFile = new(folder, savedTogether);
            ProfileFile = new(folder);
            Facts = new ProfileFacts(folder);
            Opener = new DesktopOpener(journalOnly: unattended);
            Notifications = new NotificationFile(folder);
            Run.Suspended.Subscribe(_ => PreferenceFile.Save());
        }
    }
}
