namespace PilePick.App.Tests;

/// <summary>The test classes that play levels headless in this process. Each run is on contexts of
/// its own, but the autoplay keeps one library of kind templates for the whole process, which is
/// built as it goes, so these classes take turns.</summary>
[CollectionDefinition(Name)]
public sealed class HeadlessRuns
{
    public const string Name = "Headless runs in this process";
}
