using Xunit.Abstractions;
using Xunit.Sdk;

namespace PilePick.Tests.Contexts;

/// <summary>Pushes a fresh game context around each test case: the test class is made, run and
/// disposed inside it, so whatever the test sets up (field initialisers included) lands in its
/// own context and is gone afterwards.</summary>
public sealed class FreshContextsMethodRunner(ITestMethod testMethod, IReflectionTypeInfo @class, IReflectionMethodInfo method, IEnumerable<IXunitTestCase> testCases,
    IMessageSink diagnosticMessageSink, IMessageBus messageBus, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource, object[] constructorArguments)
    : XunitTestMethodRunner(testMethod, @class, method, testCases, diagnosticMessageSink, messageBus, aggregator, cancellationTokenSource, constructorArguments)
{
    protected override async Task<RunSummary> RunTestCaseAsync(IXunitTestCase testCase)
    {
        using IDisposable game = GameContext.Push();
        return await base.RunTestCaseAsync(testCase);
    }
}
