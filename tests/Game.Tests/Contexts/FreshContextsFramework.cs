using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace PilePick.Tests.Contexts;

/// <summary>The test framework of this assembly: xunit's own, except that every test case runs on
/// an engine and a game context of its own (see <see cref="FreshContextsMethodRunner"/>), so test
/// classes run side by side without seeing each other's platform, input, screens or tables.</summary>
public sealed class FreshContextsFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    public const string TypeName = "PilePick.Tests.Contexts." + nameof(FreshContextsFramework);

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new FreshContextsExecutor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);
}
