namespace Corvaly;

/// <summary>One page of the debug menu.</summary>
public sealed class DebugMenu(string name, IEnumerable<DebugMenu.IItem> items)
{
    public string Name { get; } = name;
    public IReadOnlyList<IItem> Items { get; } = [.. items];

    /// <summary>A row of a page.</summary>
    public interface IItem
    {
        string Name { get; set; }
        Action<IItem>? Action { get; set; }
    }

    /// <summary>A push button. It runs whichever of its two actions are set.</summary>
    public sealed class Item : IItem
    {
        public Item(string name, Action? action, bool isAutoClosedOnCompleted = false) =>
            (Name, this.action, this.isAutoClosedOnCompleted) = (name, action, isAutoClosedOnCompleted);

        public Item(string name, Action<IItem>? action, bool isAutoClosedOnCompleted = false) =>
            (Name, Action, this.isAutoClosedOnCompleted) = (name, action, isAutoClosedOnCompleted);

        public string Name { get; set; }
        public Action<IItem>? Action { get; set; }
        public Action? action { get; set; }

        /// <summary>Every open debug popup closes once the actions have run.</summary>
        public bool isAutoClosedOnCompleted { get; }
    }

    /// <summary>An on/off switch. Its action runs after every change made on screen.</summary>
    public sealed class ToggleItem(string name, DebugConfigData? debugConfigData, Action<IItem>? action) : IItem
    {
        public string Name { get; set; } = name;
        public Action<IItem>? Action { get; set; } = action;

        /// <summary>Where the state lives. None: in this item.</summary>
        public DebugConfigData? DebugConfigData { get; } = debugConfigData;

        public bool IsOn
        {
            get => DebugConfigData is null ? field : Switches.IsEnabled(DebugConfigData);
            set
            {
                if (DebugConfigData is null) field = value;
                else Switches.SetEnabled(DebugConfigData, value);
            }
        }

        static DebugConfigService Switches => ServiceLocator.Get<DebugConfigService>();
    }
}
