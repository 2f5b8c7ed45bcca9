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
            var bus = new OnceOpenedOnceClosed(messageBus);
            // A thread of its own for each test: they spend their time waiting on a game, not computing.
            var runs = testCases.Select(testCase => Task.Factory.StartNew(
                () => base.RunTestCollectionAsync(bus, testCollection, [testCase], cancellationTokenSource),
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

    /// <summary>
    /// Each test run on its own opens and closes its collection, class and method as well; the runner's reporters
    /// expect each to open once and close once, so a start is passed on only while none is open, and a finish
    /// only when the last test inside has finished.
    /// </summary>
    private sealed class OnceOpenedOnceClosed(IMessageBus inner) : IMessageBus
    {
        private readonly Dictionary<string, int> open = [];

        public bool QueueMessage(IMessageSinkMessage message)
        {
            var (key, opens) = message switch
            {
                ITestCollectionStarting m => (Key(m.TestCollection), true),
                ITestCollectionFinished m => (Key(m.TestCollection), false),
                ITestClassStarting m => (Key(m.TestCollection) + "/" + m.TestClass.Class.Name, true),
                ITestClassFinished m => (Key(m.TestCollection) + "/" + m.TestClass.Class.Name, false),
                ITestMethodStarting m => (Key(m.TestCollection) + "/" + m.TestClass.Class.Name + "/" + m.TestMethod.Method.Name, true),
                ITestMethodFinished m => (Key(m.TestCollection) + "/" + m.TestClass.Class.Name + "/" + m.TestMethod.Method.Name, false),
                _ => (null, false),
            };
            if (key is not null)
            {
                lock (open)
                {
                    var count = open.GetValueOrDefault(key);
                    open[key] = opens ? count + 1 : count - 1;
                    if (opens ? count > 0 : count > 1)
                    {
                        return true;
                    }

                    // Passed on inside the lock, so a start can never overtake the finish it follows.
                    return inner.QueueMessage(message);
                }
            }

            return inner.QueueMessage(message);
        }

        // The bus belongs to the assembly's run, which disposes of it.
        public void Dispose()
        {
        }

        private static string Key(ITestCollection collection) => collection.UniqueID.ToString();
    }
}
