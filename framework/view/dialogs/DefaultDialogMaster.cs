namespace Corvaly;

/// <summary>The list of all dialogs, and how they are stacked.</summary>
public sealed class DefaultDialogMaster(
    DefaultDialogMaster.DialogSettings settings, IEnumerable<DefaultDialogMaster.DialogReference> dialogs)
{
    public DialogSettings Settings { get; } = settings;

    /// <summary>By the short name of the dialog's type.</summary>
    public IReadOnlyDictionary<string, DialogReference> Dialogs { get; } = dialogs.ToDictionary(dialog => dialog.DialogName);

    /// <summary>A dialog's type name and the address of its template.</summary>
    public sealed record DialogReference(string DialogName, string AssetRef);

    /// <summary>What all dialogs share.</summary>
    public sealed record DialogSettings
    {
        public int SortingLayerID { get; init; }

        /// <summary>The lowest dialog lies just above this.</summary>
        public int SortingOrder { get; init; } = 9999;

        /// <summary>Added to every dialog's priority. Scenes listen at 0.</summary>
        public int BackKeyPriority { get; init; }
        public Colour BackgroundColor { get; init; } = new(0, 0, 0, 100 / 255f);
        public float BackgroundFadeDuration { get; init; } = 0.4f;
    }
}
