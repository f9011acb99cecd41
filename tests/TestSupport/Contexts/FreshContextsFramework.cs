using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace PilePick.Testing.Contexts;

/// <summary>The test framework of every test assembly (tests/Directory.Build.props names it): xunit's
/// own, except that every test case runs on an engine context and cultures of its own (see
/// <see cref="FreshContextsMethodRunner"/>), so test classes run side by side without seeing each
/// other's platform, input, screen, log or formatting.</summary>
public sealed class FreshContextsFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new FreshContextsExecutor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);
}
