/*
 * Hands the test cases to the project's own assembly runner in place of xunit's, which is where
 * the chain towards a fresh context per case begins.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace PilePick.Testing.Contexts;

/// <summary>Runs the assembly through <see cref="FreshContextsAssemblyRunner"/>.</summary>
public sealed class FreshContextsExecutor(AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider, IMessageSink diagnosticMessageSink)
    : XunitTestFrameworkExecutor(assemblyName, sourceInformationProvider, diagnosticMessageSink)
{
    /// <summary>
    /// The base method returns void, so the caller cannot await the run; results reach it through
    /// the execution message sink.
    /// </summary>
    protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
    {
        // Disposed only after the awaited run has ended.
        using var runner = new FreshContextsAssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
        await runner.RunAsync();
    }
}
