namespace Corvaly;

/// <summary>Makes dialogs by type and takes them away again.</summary>
public interface IDialogLoader
{
    Task<T?> LoadDialogAsync<T>(Scene? scene, CancellationToken ct) where T : Component, IDialog;

    void DestroyDialog(IDialog dialog);
}

/// <summary>Where every dialog comes from. Load one, fill it in, then show it; it normally destroys itself after closing.</summary>
[NeededToRun]
public sealed class DialogService : Service<DialogService>
{
    public IDialogLoader DialogLoader { get; private set; } = new DefaultDialogLoader();

    public void Initialize(IDialogLoader? loader = null) => DialogLoader = loader ?? DialogLoader;

    /// <summary>
    /// A dialog that is not shown yet, in the given scene or the active one.
    /// Null if one of the type exists or is on its way, if the type is not listed, or if the scene has no UI.
    /// </summary>
    public Task<T?> LoadDialogAsync<T>(Scene? scene = null, CancellationToken ct = default) where T : Component, IDialog =>
        DialogLoader.LoadDialogAsync<T>(scene, ct);

    public void DestroyDialog(IDialog dialog) => DialogLoader.DestroyDialog(dialog);
}
