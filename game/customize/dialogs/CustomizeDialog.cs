namespace App;

/// <summary>
/// A customisation dialog for a scene to hold, which slides like any other and has a preview as large as the screen.
/// It hides itself on its first frame; activate it and call <see cref="Show"/>.
/// </summary>
public sealed class CustomizeDialog : TabbedCustomizeDialog
{
    internal DialogButton closeButton = null!;

    /// <summary>The least width of the preview, in pixels.</summary>
    internal int baseScreenWidth;

    public override void Show()
    {
        base.Show();
        var width = Math.Max(baseScreenWidth, Screen.Width);
        var height = (int)((double)Screen.Height * width / Screen.Width);
        modelRotator.Rect.Size = new(width, height);
        StartPreview(width, height);
    }

    public override void Close()
    {
        if (!IsShowing || IsAnimating) return;
        base.Close();
        closeButton.Object.Active = false;
        HideColourWidgets();
        EndPreview();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Object.Active = false;
        closeButton.OnClickAsObservable().Subscribe(_ => OnCalledCloseEvent()).AddTo(this);
    }
}
