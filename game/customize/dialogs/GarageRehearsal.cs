using System.Runtime.CompilerServices;
using Corvaly;

namespace App;

/// <summary>
/// Opens the garage once where nobody sees it, and takes it away again. The first opening in a run would otherwise stall
/// for several frames: for code that is made ready on first use, for its two hundred cells, and for pictures that are
/// drawn once and kept. Rehearsed under the cover of a change of scene, that time passes while nothing on screen moves.
/// </summary>
public static class GarageRehearsal
{
    /// <summary>Once in a run is enough: the code is ready after it, and the pictures are kept.</summary>
    static readonly PerRun<StrongBox<bool>> isRehearsed = new(() => new());

    /// <param name="parent">
    /// The canvas that holds the dialogs. Given no place in their stack, the garage keeps its template's sorting order, which
    /// lies under the cover of a change of scene.
    /// </param>
    public static Task RunOnce(SceneObject parent, CancellationToken ct)
    {
        if (isRehearsed.Value.Value) return Task.CompletedTask;
        isRehearsed.Value.Value = true;
        return Run(parent, ct);
    }

    /// <summary>Rehearses whether or not it has been before.</summary>
    /// <inheritdoc cref="RunOnce"/>
    public static async Task Run(SceneObject parent, CancellationToken ct)
    {
        using var masterClaim = Assets.Load<DefaultDialogMaster>(DefaultDialogLoader.DefaultMasterAddress);
        var master = await masterClaim.ReleasedIfCancelled(ct);
        using var claim = Assets.Instantiate(master.Dialogs[nameof(NewCustomizeDialog)].AssetRef, parent);
        var dialog = (await claim.ReleasedIfCancelled(ct)).Get<NewCustomizeDialog>();

        // Its first frame readies the screens and folds the content away. Its opening is begun too, and cut short.
        await Wait.NextFrame(ct);
        dialog.ActivateNotification(CustomizeType.Avatar);
        dialog.Unroll();
        dialog.Show();

        // Each tab in front for a frame, and drawn at its end. The accessories, which the garage opens on, come last.
        foreach (var type in Enum.GetValues<CustomizeType>().Reverse())
        {
            dialog.ChangeDefaultScreen(type);
            await Wait.EndOfFrame(ct);
            await Wait.NextFrame(ct);
        }

        // What it made is garbage now. Collected here, it is not collected in the middle of the first real opening.
        claim.Dispose();
        GC.Collect();
    }
}
