using Engine;
using PilePick.Testing;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace PilePick.Tests.Contexts;

/// <summary>Pushes a fresh engine context and a fresh game context around each test case: the test
/// class is made, run and disposed inside them, so whatever the test sets up (field initialisers
/// included) lands in its own contexts and is gone afterwards.</summary>
public sealed class FreshContextsMethodRunner(ITestMethod testMethod, IReflectionTypeInfo @class, IReflectionMethodInfo method, IEnumerable<IXunitTestCase> testCases,
    IMessageSink diagnosticMessageSink, IMessageBus messageBus, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource, object[] constructorArguments)
    : XunitTestMethodRunner(testMethod, @class, method, testCases, diagnosticMessageSink, messageBus, aggregator, cancellationTokenSource, constructorArguments)
{
    protected override async Task<RunSummary> RunTestCaseAsync(IXunitTestCase testCase)
    {
        using IDisposable engine = EngineContext.Push();
        using IDisposable game = GameContext.Push();
        // The engine is handed the shipped assets, as the app does at start.
        RepositoryAssets.InstallAsDefault();
        return await base.RunTestCaseAsync(testCase);
    }
}
