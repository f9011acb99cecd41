/*
 * Replaces one step of xunit's assembly run, the creation of the collection runner, and leaves the
 * rest of the run to the base class.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace PilePick.Testing.Contexts;

/// <summary>Runs each collection through <see cref="FreshContextsCollectionRunner"/>.</summary>
public sealed class FreshContextsAssemblyRunner(ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
    IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
    : XunitTestAssemblyRunner(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions)
{
    /// <summary>
    /// The aggregator is copied, so each collection starts with the assembly's earlier exceptions
    /// but adds its own to a separate one. The shared cancellation source lets a stop reach every
    /// collection.
    /// </summary>
    protected override Task<RunSummary> RunTestCollectionAsync(IMessageBus messageBus, ITestCollection testCollection, IEnumerable<IXunitTestCase> testCases,
        CancellationTokenSource cancellationTokenSource) =>
        new FreshContextsCollectionRunner(testCollection, testCases, DiagnosticMessageSink, messageBus, TestCaseOrderer,
            new ExceptionAggregator(Aggregator), cancellationTokenSource).RunAsync();
}
