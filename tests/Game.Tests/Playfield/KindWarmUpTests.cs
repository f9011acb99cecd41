using PilePick.Playfield;
using PilePick.Services;

namespace PilePick.Tests.Playfield;

/// <summary>The kinds' warm-up with a fixed count a frame, as recorded and replayed runs use it:
/// the same kinds ready after the same frames whatever the machine's speed.</summary>
public sealed class KindWarmUpTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AFixedCountBuildsThatManyKindsEachFrame(int perFrame)
    {
        ConfigTables.LoadTables();
        FieldKinds.RegisterAll(Platform.Prefabs);
        var engine = new HeadlessEngine();
        var warmUp = engine.Scene.CreateObject("KindWarmUp").AddComponent<KindWarmUp>();
        warmUp.KindsPerFrame = perFrame;
        int kinds = ConfigTables.modelConfig.model.Length;
        var ready = new List<int>();

        while (!warmUp.Done && ready.Count <= kinds + 1)
        {
            engine.Frame();
            ready.Add(warmUp.Prepared);
        }

        // One batch a frame; a last full batch leaves the finding of nothing left to the next frame.
        int batches = (kinds + perFrame - 1) / perFrame;
        int[] expected = [.. Enumerable.Range(1, batches).Select(f => Math.Min(f * perFrame, kinds))];
        Assert.Equal(kinds % perFrame == 0 ? [.. expected, kinds] : expected, ready);
        Assert.True(warmUp.Done);
    }
}
