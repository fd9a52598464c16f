/*
 * Runs the preview alongside the dialog's own showing and closing. Show starts it at a fixed size,
 * and Close ends it. From the first frame on, each tapped cell's event goes to the bus, where its
 * receivers act on it.
 */
namespace App;

/// <summary>The accessories alone, in front of a preview as large as the screen.</summary>
public sealed class AvatarDialog : PreviewDialog
{
    const int PreviewWidth = 1080, PreviewHeight = 1920;

    internal ItemWearButtonList itemWearButtonList = null!;
    internal DialogButton closeButton = null!;

    public void SetPlayerSampleModel(SceneObject sampleModel) => SetSampleModel(sampleModel);

    public override void Show()
    {
        base.Show();
        IsShowing = true;
        StartPreview(PreviewWidth, PreviewHeight);
    }

    public override void Close()
    {
        // A close that comes during an animation is dropped, not queued, and the preview keeps
        // running. The close button still resets the model's rotation then, since
        // OnCalledCloseEvent does that whatever Close did.
        if (!IsShowing || IsAnimating) return;
        base.Close();
        closeButton.Object.Active = false;
        EndPreview();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        foreach (var cell in itemWearButtonList.GetDialogButtons()) cell.OnClickAsObservable().Subscribe(OnCalledEvent).AddTo(this);
        closeButton.OnClickAsObservable().Subscribe(_ => OnCalledCloseEvent()).AddTo(this);
    }
}
