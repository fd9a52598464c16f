using System.Reflection;

namespace Corvaly;

// The page that opens any registered dialog on its own: past the dialog service, and with nobody waiting for its result.
public sealed partial class GFDebugService
{
    /// <summary>The game lies above the framework, so its address table can only be found by name.</summary>
    const string AppDataAssemblyName = "App", AddressTableType = "App.Data.Constants+AAS", AddressTableField = "AddressToName";

    static async Task AddGFRegisteredDialogMenuAsync()
    {
        var loader = (DefaultDialogLoader)ServiceLocator.Get<DialogService>().DialogLoader;
        var master = await loader.LoadDialogMasterAsync();
        if (GetAddressToNameByReflection() is not { } table) return;
        var addresses = table.ToLookup(entry => entry.Value, entry => entry.Key);
        Menu.AddDebugMenu(new("GF Dialog (Registered)",
            from name in master.Dialogs.Keys
            let address = addresses[name].FirstOrDefault()
            where !string.IsNullOrEmpty(address)
            select new DebugMenu.Item(name, () => ShowDialogAtAddressAsync(address).Forget(), isAutoClosedOnCompleted: true)));
    }

    static IReadOnlyDictionary<string, string>? GetAddressToNameByReflection()
    {
        try
        {
            var table = Assembly.Load(AppDataAssemblyName).GetType(AddressTableType)?.GetField(AddressTableField);
            return (IReadOnlyDictionary<string, string>?)table?.GetValue(null);
        }
        catch (FileNotFoundException)
        {
            return new Dictionary<string, string>();
        }
    }

    static async Task ShowDialogAtAddressAsync(string key)
    {
        var dialog = (await Assets.Instantiate(key, FindUICanvas())).Get<Dialog>();
        SubscribeForAppIconTextureLoaded(dialog);
        SubscribeForDestroyOnClosed(dialog);

        // The forced update has no way out of its own, and here nothing waits for it: without this the game would stay under it.
        if (dialog is AppUpdateDialog) dialog.IsOutsideTouchCloseEnabled = true;
        dialog.Show();
    }

    static SceneObject? FindUICanvas() =>
        Scenes.Active.Roots.FirstOrDefault(root => root.Name == "UI")?.FindChild("Canvas") ?? Menu.DebugMenuCanvas;

    static void SubscribeForAppIconTextureLoaded(Dialog dialog)
    {
        if (dialog is not IAppIconTextureApplier applier) return;
        var address = ServiceLocator.Get<GFAddressRegistryService>().AppIconTextureAddress;
        var loader = new GFAppIconTextureLoader { IconTextureAddress = address };
        dialog.AssetsLoader = loader;
        dialog.OnAssetsLoadedAsObservable().Subscribe(_ => applier.ApplyTexture(loader.IconTexture)).AddTo(dialog);
    }

    /// <summary>Some dialogs expect whoever opened them to take them away.</summary>
    static void SubscribeForDestroyOnClosed(Dialog dialog) => dialog.OnClosedAsObservable()
        .Delay(TimeSpan.FromSeconds(Dialog.DefaultAnimationDuration)).Subscribe(_ => dialog.Object.Destroy()).AddTo(dialog);
}
