namespace Corvaly;

/// <summary>The base of the framework's exceptions, and the holder of the global handler.</summary>
public abstract class CVException : Exception
{
    static readonly PerRun<State> state = new(() => new());

    protected CVException() => Handler.Configure(this);

    protected CVException(string message) : base(message) => Handler.Configure(this);

    public static ICVExceptionHander Handler
    {
        get => state.Value.Handler;
        set
        {
            if (IsHandlerAutoDisposed && Handler != value) Handler.Dispose();
            state.Value.Handler = value;
        }
    }

    /// <summary>Whether replacing <see cref="Handler"/> disposes the old one.</summary>
    public static bool IsHandlerAutoDisposed { get => state.Value.AutoDisposes; set => state.Value.AutoDisposes = value; }

    public override string Message => Handler.CVExceptionFormatter.FormatMessage(base.Message);

    sealed class State
    {
        public ICVExceptionHander Handler = new DefaultCVExceptionHandler();
        public bool AutoDisposes = true;
    }
}

/// <summary>A failure in the framework's core.</summary>
public class CVCoreException : CVException
{
    public CVCoreException() { }

    public CVCoreException(string message) : base(message) { }
}
