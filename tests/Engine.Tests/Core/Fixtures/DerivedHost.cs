namespace Engine.Tests.Core.Fixtures;

/// <summary>Reaches a private method of its base class by name.</summary>
public sealed class DerivedHost : Host
{
}
