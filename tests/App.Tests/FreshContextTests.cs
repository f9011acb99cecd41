namespace PilePick.App.Tests;

/// <summary>The engine-context checks every test assembly runs.</summary>
public sealed class FreshContextTests : FreshContextChecks;
