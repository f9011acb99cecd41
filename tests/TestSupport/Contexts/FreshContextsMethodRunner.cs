using System.Globalization;
using System.Reflection;
using Engine;
using Engine.Platform;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace PilePick.Testing.Contexts;

/// <summary>Pushes a fresh engine context around each test case, then whatever the assembly's
/// <see cref="PerTestContextAttribute"/> adds, and sets invariant cultures for the case's own flow:
/// the test class is made, run and disposed inside them, so whatever the test sets up (field
/// initialisers included) lands in its own contexts and is gone afterwards. A class whose fixture
/// is an <see cref="ISharedEngineContext"/> runs on that fixture's context instead.</summary>
public sealed class FreshContextsMethodRunner : XunitTestMethodRunner
{
    private const int TestSeed = 20261224;

    private readonly EngineContext? shared;
    private readonly PerTestContextAttribute? more;

    public FreshContextsMethodRunner(ITestMethod testMethod, IReflectionTypeInfo @class, IReflectionMethodInfo method, IEnumerable<IXunitTestCase> testCases,
        IMessageSink diagnosticMessageSink, IMessageBus messageBus, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource, object[] constructorArguments)
        : base(testMethod, @class, method, testCases, diagnosticMessageSink, messageBus, aggregator, cancellationTokenSource, constructorArguments)
    {
        shared = constructorArguments.OfType<ISharedEngineContext>().FirstOrDefault()?.Context;
        more = ((IReflectionAssemblyInfo)testMethod.TestClass.TestCollection.TestAssembly.Assembly).Assembly.GetCustomAttribute<PerTestContextAttribute>();
    }

    protected override async Task<RunSummary> RunTestCaseAsync(IXunitTestCase testCase)
    {
        using IDisposable engine = EngineContext.Push(shared);
        // A fresh context seeds its random source from the tick count, as a real run does; a test
        // that draws without installing its own must draw the same numbers on every run.
        if (shared is null)
            Platform.Random = new SeededRandom(TestSeed);
        using IDisposable? added = more?.Push();
        // Flow-local, like the contexts: a culture one test sets is never seen by another.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        return await base.RunTestCaseAsync(testCase);
    }
}
