namespace Corvaly;

/// <summary>A cell with a switch that applies and stores its value at once.</summary>
public class SettingsToggleContent : SettingsCellContent
{
    internal ToggleButton button = null!;

    readonly Subject<string> onToggled = new();

    protected static SettingsService Settings => ServiceLocator.Get<SettingsService>();

    public override void OnImplemented(TableViewCell cell, UserSettingsContent content)
    {
        base.OnImplemented(cell, content);
        onToggled.Subscribe(content.OnToggled.OnNext).AddTo(this);
    }

    protected override void OnCreate()
    {
        button.OnClickAsObservable().Subscribe(OnToggled).AddTo(this);
        SetDefault();
    }

    /// <summary>Shows the stored state. If that changes the switch, it is reported like a tap.</summary>
    protected virtual void SetDefault() => SetDefaultAsBool();

    protected virtual void SetDefaultAsBool() => button.IsOn = SettingKey is not { } key || Settings.GetBool(key, true);

    protected virtual void SetDefaultAsFloat(float defaultValue) =>
        button.IsOn = SettingKey is not { } key || Settings.GetFloat(key, defaultValue) == defaultValue;

    protected virtual void OnToggled(bool enabled) => onToggled.OnNext(EntryKey);
}
