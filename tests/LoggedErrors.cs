using System.Reflection;
using Xunit.Sdk;

[assembly: Tests.LoggedErrors]

namespace Tests;

/// <summary>
/// Fails a test whose runs logged errors that it did not take, once its body has ended: a body that failed then keeps its
/// own failure first, which an assert in the run's disposal would have replaced.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class LoggedErrors : BeforeAfterTestAttribute
{
    public const string Heading = "Errors logged that the test did not take";
    const int Quoted = 5;

    // Tests run one at a time.
    static readonly List<LogEntry> left = [];

    /// <summary>Called as a run ends, with the errors that its test has not taken.</summary>
    public static void Leave(IEnumerable<LogEntry> errors) => left.AddRange(errors);

    public override void Before(MethodInfo methodUnderTest) => left.Clear();

    public override void After(MethodInfo methodUnderTest)
    {
        if (left.Count == 0) return;
        var message = $"{Heading} ({left.Count}):\n{string.Join('\n', left.Take(Quoted))}";
        left.Clear();
        throw new XunitException(message);
    }
}
