/*
 * Middle step between running a collection and running single cases: xunit's class runner does the
 * rest, and only the start of a method is replaced.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace PilePick.Testing.Contexts;

/// <summary>Runs each test method through <see cref="FreshContextsMethodRunner"/>.</summary>
public sealed class FreshContextsClassRunner(ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
    IMessageBus messageBus, ITestCaseOrderer testCaseOrderer, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource,
    IDictionary<Type, object> collectionFixtureMappings)
    : XunitTestClassRunner(testClass, @class, testCases, diagnosticMessageSink, messageBus, testCaseOrderer, aggregator, cancellationTokenSource, collectionFixtureMappings)
{
    /// <summary>
    /// The constructor arguments must be handed on, since the method runner looks among them for a
    /// fixture that carries a shared engine context. Each method's aggregator starts as a copy, so
    /// its errors stay out of the class's own.
    /// </summary>
    protected override Task<RunSummary> RunTestMethodAsync(ITestMethod testMethod, IReflectionMethodInfo method, IEnumerable<IXunitTestCase> testCases, object[] constructorArguments) =>
        new FreshContextsMethodRunner(testMethod, Class, method, testCases, DiagnosticMessageSink, MessageBus,
            new ExceptionAggregator(Aggregator), CancellationTokenSource, constructorArguments).RunAsync();
}
