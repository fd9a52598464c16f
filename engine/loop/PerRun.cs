namespace Engine;

/// <summary>
/// A value made on first use and kept until the run ends, when it is disposed if it can be.
/// All changeable static state lives in one of these, so that one process can play run after run.
/// </summary>
public sealed class PerRun<T>(Func<T> create) where T : class
{
    T? value;

    public T Value => value ?? Create();

    T Create()
    {
        value = create();
        Run.AtEnd(() =>
        {
            (value as IDisposable)?.Dispose();
            value = null;
        });
        return value;
    }
}
