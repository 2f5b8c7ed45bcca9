using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Window.Tests.EachTestOnItsOwn", "Window.Tests")]

namespace Window.Tests;

/// <summary>
/// Runs every test here beside the others, a theory's rows included, not one class after another: each test has a
/// virtual screen of its own, and the game processes bound how many run at once (see <see cref="GameProcess"/>).
/// A class's tests would otherwise run in turn, and the longest table of scenes alone would set the run's length.
/// </summary>
public sealed class EachTestOnItsOwn(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformationProvider, diagnosticMessageSink)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new Runner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class Runner(
        ITestAssembly testAssembly,
        IEnumerable<IXunitTestCase> testCases,
        IMessageSink diagnosticMessageSink,
        IMessageSink executionMessageSink,
        ITestFrameworkExecutionOptions executionOptions)
        : XunitTestAssemblyRunner(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions)
    {
        protected override async Task<RunSummary> RunTestCollectionAsync(
            IMessageBus messageBus, ITestCollection testCollection, IEnumerable<IXunitTestCase> testCases, CancellationTokenSource cancellationTokenSource)
        {
            // A thread of its own for each test: they spend their time waiting on a game, not computing.
            var runs = testCases.Select(testCase => Task.Factory.StartNew(
                () => base.RunTestCollectionAsync(messageBus, testCollection, [testCase], cancellationTokenSource),
                CancellationToken.None,
                TaskCreationOptions.LongRunning,
                TaskScheduler.Default).Unwrap()).ToList();
            var summary = new RunSummary();
            foreach (var run in runs)
            {
                summary.Aggregate(await run);
            }

            return summary;
        }
    }
}
