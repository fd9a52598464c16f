namespace Corvaly;

/// <summary>What the terms, update and review prompts share.</summary>
static class AppIconPrompt
{
    /// <summary>
    /// Shows the dialog with the app's icon. The result is the first of the answers, or false if the dialog goes first.
    /// </summary>
    public static Task<bool> AskAsync<T>(this T dialog, IIconTextureLoader loader, Observable<bool> answers)
        where T : Dialog, IAppIconTextureApplier
    {
        var answer = new TaskCompletionSource<bool>();
        Observable.Merge(answers, dialog.OnClosedAsObservable().Select(_ => false), dialog.Destroyed.Select(_ => false))
            .Subscribe(value => answer.TrySetResult(value))
            .AddTo(dialog);
        dialog.AssetsLoader = loader;
        dialog.OnAssetsLoadedAsObservable().Subscribe(_ => dialog.ApplyTexture(loader.IconTexture)).AddTo(dialog);
        dialog.Show();
        return answer.Task;
    }
}
