/*
 * Checks how LoggedErrors reports by running two sample tests through xUnit's own test case class
 * and reading the failures that come out. Run builds the test case by hand, Reports collects its
 * failures, and the theory compares where the texts stand in the message. A sample shares the
 * static error list with the test around it, but After empties that list before throwing, so the
 * outer test does not fail for the same errors.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tests;

/// <summary>What a test that logged errors reports, run by the test framework itself.</summary>
public sealed class LoggedErrorsTests
{
    /// <summary>Two tests that the framework does not find, being not public: only these tests run them.</summary>
#pragma warning disable xUnit1000
    internal sealed class Sample
#pragma warning restore xUnit1000
    {
        [Fact]
        public void Fails_after_logging_errors()
        {
            // Disposal hands the untaken errors to LoggedErrors as the method is left, even when
            // an assert throws.
            using var run = new TestRun();
            Log.Exception(new NullReferenceException());
            Assert.Equal(0, 2.23);
        }

        [Fact]
        public void Passes_after_logging_errors()
        {
            using var run = new TestRun();
            Log.Exception(new NullReferenceException());
        }
    }

    sealed class Reports : LongLivedMarshalByRefObject, IMessageBus
    {
        public List<ITestFailed> Failures { get; } = [];

        public bool QueueMessage(IMessageSinkMessage message)
        {
            if (message is ITestFailed failed) Failures.Add(failed);
            // True lets the runner go on; false would ask it to stop.
            return true;
        }

        public void Dispose() { }
    }

    [Theory]
    [InlineData(nameof(Sample.Fails_after_logging_errors), "Expected: 0")]
    [InlineData(nameof(Sample.Passes_after_logging_errors), LoggedErrors.Heading)]
    public void A_test_that_logged_errors_fails_and_its_body_s_own_failure_leads(string sample, string leading)
    {
        // One failure may carry several exceptions, and their messages are joined in order.
        var message = ExceptionUtility.CombineMessages(Assert.Single(Run(sample).Failures));

        var lead = message.IndexOf(leading, StringComparison.Ordinal);
        var errors = message.IndexOf(LoggedErrors.Heading, StringComparison.Ordinal);
        // In the passing sample the heading itself leads, so both positions are equal. A missing
        // heading gives -1 and fails the comparison.
        Assert.True(lead >= 0 && lead <= errors && message.Contains(nameof(NullReferenceException)), message);
    }

    static Reports Run(string sample)
    {
        var assembly = new TestAssembly(Reflector.Wrap(typeof(Sample).Assembly));
        var type = new TestClass(new TestCollection(assembly, null, "samples"), Reflector.Wrap(typeof(Sample)));
        var method = new TestMethod(type, Reflector.Wrap(typeof(Sample).GetMethod(sample)!));
        var sink = new NullMessageSink();
        var reports = new Reports();
        new XunitTestCase(sink, TestMethodDisplay.Method, TestMethodDisplayOptions.None, method)
            .RunAsync(sink, reports, [], new ExceptionAggregator(), new CancellationTokenSource()).GetAwaiter().GetResult();
        return reports;
    }
}
