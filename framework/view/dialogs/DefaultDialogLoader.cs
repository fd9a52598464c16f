namespace Corvaly;

/// <summary>Instantiates the templates that the dialog master lists on a scene's "UI" root, at most one of each at a time.</summary>
public class DefaultDialogLoader : IDialogLoader
{
    public const string DefaultMasterAddress = "Dialog/DialogMaster";

    const string UIRootName = "UI";

    /// <summary>The names of the dialogs that exist or are on their way, so that a double tap opens only one.</summary>
    readonly HashSet<string> loaded = [];
    DefaultDialogMaster? master;

    public string MasterAddress => DefaultMasterAddress;

    public virtual async Task<T?> LoadDialogAsync<T>(Scene? scene, CancellationToken ct) where T : Component, IDialog
    {
        var name = typeof(T).Name;
        if (!loaded.Add(name)) return null;
        T? dialog = null;
        try
        {
            return dialog = await CreateAsync<T>(scene, ct);
        }
        finally
        {
            if (dialog is null) loaded.Remove(name);
            else dialog.Destroyed.Subscribe(_ => loaded.Remove(name));
        }
    }

    public virtual Task<DefaultDialogMaster> LoadDialogMasterAsync(CancellationToken ct = default) =>
        Assets.Load<DefaultDialogMaster>(MasterAddress).ReleasedIfCancelled(ct);

    /// <summary>Also takes a dialog that was never loaded here.</summary>
    public virtual void DestroyDialog(IDialog dialog)
    {
        var instance = ((Component)dialog).Object;
        instance.FindInParents<DefaultDialogHandler>()?.DestroyDialog(dialog);
        instance.Destroy();
    }

    protected virtual SceneObject? FindUIRoot(Scene? scene) =>
        (scene ?? Scenes.Active).Roots.FirstOrDefault(root => root.Name == UIRootName);

    protected virtual DefaultDialogHandler? GetOrCreateDialogHandler(Scene? scene)
    {
        if (FindUIRoot(scene) is not { } root) return null;
        if (root.Find<DefaultDialogHandler>() is { } existing) return existing;
        var handler = root.Add<DefaultDialogHandler>();
        handler.Initialize(master!.Settings);
        return handler;
    }

    async Task<T?> CreateAsync<T>(Scene? scene, CancellationToken ct) where T : Component, IDialog
    {
        ct.ThrowIfCancellationRequested();
        master ??= await LoadDialogMasterAsync(ct);
        if (!master.Dialogs.TryGetValue(typeof(T).Name, out var reference) || GetOrCreateDialogHandler(scene) is not { } handler)
        {
            return null;
        }
        await Wait.While(() => handler.IsAnimating);

        var parent = handler.GetDialogParentForInstantiate();
        SceneObject instance;
        try
        {
            instance = await Assets.Instantiate(reference.AssetRef, parent).ReleasedIfCancelled(ct);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // The scene going away meanwhile is no fault; a broken template is.
            if (parent.Exists()) Log.Exception(error);
            return null;
        }
        var dialog = instance.Get<T>();
        handler.SetupDialog(dialog);
        return dialog;
    }
}
