namespace Engine;

/// <summary>
/// A value read every frame, telling its first reading and each change until a token ends it. It does in one frame item
/// what an every-frame stream with a select and a change filter would, since many of these run in every frame of a race.
/// </summary>
sealed class Watched<T>(Func<T> read, CancellationToken ending) : Observable<T>
{
    protected override IDisposable SubscribeCore(Observer<T> observer)
    {
        if (ending.IsCancellationRequested)
        {
            observer.OnCompleted();
            return Disposable.Empty;
        }
        var watch = new Watch(observer, read, ending);
        ObservableSystem.DefaultFrameProvider.Register(watch);
        return watch;
    }

    sealed class Watch : IFrameRunnerWorkItem, IDisposable
    {
        readonly Observer<T> observer;
        readonly Func<T> read;
        readonly CancellationTokenRegistration end;
        T? last;
        bool hasLast, isDisposed;

        public Watch(Observer<T> observer, Func<T> read, CancellationToken ending)
        {
            (this.observer, this.read) = (observer, read);

            // Ends at once when the token does, not at the next frame.
            end = ending.UnsafeRegister(static watch => ((Watch)watch!).End(), this);
        }

        public bool MoveNext(long frameCount)
        {
            if (isDisposed) return false;
            T value;
            try
            {
                value = read();
            }
            catch (Exception error)
            {
                observer.OnErrorResume(error);
                return true;
            }
            if (hasLast && EqualityComparer<T>.Default.Equals(last, value)) return true;
            (last, hasLast) = (value, true);
            observer.OnNext(value);
            return true;
        }

        public void Dispose()
        {
            isDisposed = true;
            end.Dispose();
        }

        void End()
        {
            if (isDisposed) return;
            observer.OnCompleted();
            Dispose();
        }
    }
}
