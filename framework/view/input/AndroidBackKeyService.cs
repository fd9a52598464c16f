namespace Corvaly;

/// <summary>
/// Watches the back key and hands each press to one subscriber: the top dialog, or else the newest scene. Without the key,
/// the player taps the ways back on screen, and the game goes on.
/// </summary>
[SideShow("back key")]
public sealed class AndroidBackKeyService : Service<AndroidBackKeyService>, IDisposable
{
    static readonly SideShowBoundary BackKey = SideShowAttribute.Of<AndroidBackKeyService>();

    /// <summary>What a key that is not watched hands out: its subscribers are never called.</summary>
    static readonly AndroidBackKeySubject unwatched = Stopped();

    readonly AndroidBackKeySubject onAndroidBackKeyDown = new();
    readonly IDisposable polling;

    public AndroidBackKeyService() =>
        polling = Observable.EveryUpdate().Where(static _ => Input.BackKeyPressed).Subscribe(onAndroidBackKeyDown.OnNext);

    public IAndroidBackKeyObservable OnAndroidBackKeyDownAsObservable() => BackKey.Ask(() => onAndroidBackKeyDown, unwatched);

    public void Dispose() => polling.Dispose();

    static AndroidBackKeySubject Stopped()
    {
        var subject = new AndroidBackKeySubject();
        subject.OnCompleted();
        return subject;
    }
}
