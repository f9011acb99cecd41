/*
 * Top step of the chain that leads to a context per test case: xunit's collection runner does the
 * rest, and only the start of a class is replaced.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace PilePick.Testing.Contexts;

/// <summary>Runs each test class through <see cref="FreshContextsClassRunner"/>.</summary>
public sealed class FreshContextsCollectionRunner(ITestCollection testCollection, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
    IMessageBus messageBus, ITestCaseOrderer testCaseOrderer, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
    : XunitTestCollectionRunner(testCollection, testCases, diagnosticMessageSink, messageBus, testCaseOrderer, aggregator, cancellationTokenSource)
{
    /// <summary>
    /// The collection fixtures go along so that test classes can take them as constructor
    /// arguments, and the copied aggregator keeps one class's errors from the next.
    /// </summary>
    protected override Task<RunSummary> RunTestClassAsync(ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases) =>
        new FreshContextsClassRunner(testClass, @class, testCases, DiagnosticMessageSink, MessageBus, TestCaseOrderer,
            new ExceptionAggregator(Aggregator), CancellationTokenSource, CollectionFixtureMappings).RunAsync();
}
