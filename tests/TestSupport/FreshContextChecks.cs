using System.Collections.Concurrent;
using System.Globalization;
using Engine;
using Engine.Platform;
using Xunit;

namespace PilePick.Testing;

/// <summary>Proof that the assembly runs on the fresh-context framework: each test assembly derives
/// one class from this. Every test case gets an engine context of its own, already current while
/// its class is built, and invariant cultures of its own, whatever the case before it or the
/// process-wide default says.</summary>
public abstract class FreshContextChecks
{
    // The contexts earlier cases ran on; a context handed to two cases shows up twice.
    private static readonly ConcurrentDictionary<EngineContext, bool> seen = new();

    // The first number each case drew from the random source it was handed.
    private static readonly ConcurrentDictionary<int, bool> firstDraws = new();

    private readonly EngineContext builtOn = EngineContext.Current;

    [Theory]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("tr-TR")]
    public void EachTestRunsOnAnEngineContextAndCulturesOfItsOwn(string culture)
    {
        Assert.True(EngineContext.IsPushed, "the test runs on the process-wide engine context");
        Assert.Same(builtOn, EngineContext.Current);
        Assert.True(seen.TryAdd(EngineContext.Current, true), "an earlier test ran on this engine context");
        // Every case is handed the same seeded source, so a test that draws without its own fails
        // the same way on every run.
        firstDraws.TryAdd(Platform.Random.Range(0, int.MaxValue), true);
        Assert.Single(firstDraws);
        // The game sets the process-wide default culture as it starts, while other tests run: a test
        // on cultures of its own does not see that. (The invariant culture's name is empty.)
        CultureInfo? defaultBefore = CultureInfo.DefaultThreadCurrentCulture;
        CultureInfo? defaultUiBefore = CultureInfo.DefaultThreadCurrentUICulture;
        try
        {
            CultureInfo.DefaultThreadCurrentCulture = CultureInfo.GetCultureInfo(culture);
            CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.GetCultureInfo(culture);
            Assert.Equal(("", ""), (CultureInfo.CurrentCulture.Name, CultureInfo.CurrentUICulture.Name));
        }
        finally
        {
            CultureInfo.DefaultThreadCurrentCulture = defaultBefore;
            CultureInfo.DefaultThreadCurrentUICulture = defaultUiBefore;
        }

        // Nor does the next case start on the ones this one sets.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
    }
}
