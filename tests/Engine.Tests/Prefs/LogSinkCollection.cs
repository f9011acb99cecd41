namespace Engine.Tests.Prefs;

/// <summary>Tests that swap the global log sink; they must not overlap.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogSinkCollection
{
    public const string Name = "Log sink";
}
