using Engine.Core;

namespace Engine.Tests.Layering;

/// <summary>The core (objects, scene, loop, clocks, routines) stands alone: the UI, physics and tweens
/// plug into it through its interfaces (<see cref="ISceneSystem"/>), never the other way round.</summary>
public class CoreReferencesTests
{
    [Theory]
    [InlineData("Engine.UI")]
    [InlineData("Engine.Physics")]
    [InlineData("Engine.Tweening")]
    public void CoreNamesNoTypeOf(string room)
    {
        var leaks = typeof(GameObject).Assembly.GetTypes()
            .Where(t => t.Namespace == "Engine.Core" && !t.IsNested)
            .SelectMany(TypeReferences.Of)
            .Where(r => r.Target.Namespace == room)
            .Select(r => $"{r.Where} -> {r.Target.Name}")
            .Distinct();

        Assert.Empty(leaks);
    }

    [Theory]
    [InlineData(typeof(LeakyTypes.InBase))]
    [InlineData(typeof(LeakyTypes.InField))]
    [InlineData(typeof(LeakyTypes.InProperty))]
    [InlineData(typeof(LeakyTypes.InGenericArgument))]
    [InlineData(typeof(LeakyTypes.InParameter))]
    [InlineData(typeof(LeakyTypes.InReturn))]
    [InlineData(typeof(LeakyTypes.InStaticCall))]
    [InlineData(typeof(LeakyTypes.InTypeOf))]
    [InlineData(typeof(LeakyTypes.InCast))]
    [InlineData(typeof(LeakyTypes.InLambda))]
    [InlineData(typeof(LeakyTypes.InIterator))]
    public void ScanSeesEachWayOfNamingAType(Type leaky)
    {
        Assert.Contains(TypeReferences.Of(leaky), r => r.Target.Namespace is "Engine.UI" or "Engine.Physics" or "Engine.Tweening");
    }

    [Fact]
    public void ScanFindsWhatTheUiTakesFromTheCore()
    {
        // The UI builds on the core, so a scan of it that finds nothing would be a blind scan.
        var uiTypes = typeof(GameObject).Assembly.GetTypes().Where(t => t.Namespace == "Engine.UI");

        Assert.Contains(uiTypes.SelectMany(TypeReferences.Of), r => r.Target == typeof(GameObject));
    }
}
