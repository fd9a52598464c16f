namespace Corvaly;

/// <summary>An on/off switch made of two buttons. An animation stands in for both while it goes over.</summary>
public sealed class ToggleButton : Component
{
    internal bool isOn;

    /// <summary>Each is shown in the state it is named for, and a click on it leaves that state.</summary>
    internal Button onButton = null!, offButton = null!;
    internal ToggleButtonAnimation buttonAnimation = null!;

    readonly Subject<bool> onClick = new();

    /// <summary>A change made by code is reported like a click.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            onClick.OnNext(value);
            buttonAnimation.Play(isOn);
            onButton.Object.Active = offButton.Object.Active = false;
        }
    }

    public Observable<bool> OnClickAsObservable() => onClick;

    protected override void OnFirstFrame()
    {
        ShowState();
        onButton.Clicked.Subscribe(_ => IsOn = false).AddTo(this);
        offButton.Clicked.Subscribe(_ => IsOn = true).AddTo(this);
        buttonAnimation.OnToggleAnimationFinishedAsObervable().Subscribe(_ => ShowState()).AddTo(this);
    }

    void ShowState() => (onButton.Object.Active, offButton.Object.Active) = (isOn, !isOn);
}
