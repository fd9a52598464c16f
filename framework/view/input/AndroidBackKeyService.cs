namespace Corvaly;

/// <summary>Watches the back key and hands each press to one subscriber: the top dialog, or else the newest scene.</summary>
public sealed class AndroidBackKeyService : Service<AndroidBackKeyService>, IDisposable
{
    readonly AndroidBackKeySubject onAndroidBackKeyDown = new();
    readonly IDisposable polling;

    public AndroidBackKeyService() =>
        polling = Observable.EveryUpdate().Where(static _ => Input.BackKeyPressed).Subscribe(onAndroidBackKeyDown.OnNext);

    public IAndroidBackKeyObservable OnAndroidBackKeyDownAsObservable() => onAndroidBackKeyDown;

    public void Dispose() => polling.Dispose();
}
