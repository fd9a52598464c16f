namespace Corvaly;

/// <summary>A row of a <see cref="PickerDialog{T}"/>.</summary>
public abstract class PickerCell<T> : Component where T : notnull
{
    internal Button button = null!;
    internal Colour normalColor, selectedColor;

    /// <summary>Shown only on the chosen row, so that the choice does not rest on colour alone.</summary>
    internal SceneObject selectedMark = null!;

    internal T Choice { get; private set; } = default!;

    protected abstract Text Label { get; }

    public Observable<T> OnButtonClickedAsObservable() => button.Clicked.Select(_ => Choice);

    public void Select() => (Label.Colour, selectedMark.Active) = (selectedColor, true);

    public void UnSelect() => (Label.Colour, selectedMark.Active) = (normalColor, false);

    internal virtual void Show(T choice) => Choice = choice;
}
