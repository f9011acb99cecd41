/*
 * Checks that each type 1 level in the shipped table has a layout made of whole triples of
 * playable objects. The constructor sets the global asset source and an empty prefab library. The
 * test then loads the tables, registers the kinds and only after that loads the layouts, while a
 * log capture turns any warning into a failure.
 */
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Services;
using PilePick.Tests.Assets;

namespace PilePick.Tests.Playfield;

/// <summary>The hand-placed layouts made for the shipped level table, from the shipped kinds.</summary>
public class ShippedLayoutTests : IDisposable
{
    private readonly LogCapture log = new();

    private IReadOnlyList<string> Warnings => log.AtLeast(LogLevel.Warning);

    public ShippedLayoutTests()
    {
        Platform.Assets = new FileAssetSource(AssetFiles.Root);
        Platform.Prefabs = new PrefabLibrary();
    }

    public void Dispose()
    {
        log.Dispose();
    }

    [Fact]
    public void EveryTypeOneLevelHasALayoutOfWholeTriplesOfPlayObjects()
    {
        AssetFiles.Shipped("Config/LevelConfig.json");
        ConfigTables.LoadTables();
        FieldKinds.RegisterAll(Platform.Prefabs);
        LevelData[] handPlaced = ConfigTables.levelConfig.levels.Where(l => l.type == 1).ToArray();
        Assert.Equal(15, handPlaced.Length);
        Assert.All(handPlaced, data =>
        {
            Transform layout = Platform.Prefabs.Load(LevelLayouts.PathOf(data.level))!.Transform;
            // modelNum counts groups of three, so a level with modelNum 4 needs 12 children.
            Assert.Equal(3 * data.modelNum, layout.ChildCount);
            for (int i = 0; i < layout.ChildCount; i++)
            {
                GameObject child = layout.GetChild(i).GameObject;
                Assert.NotNull(child.GetComponent<CM_Model>());
                // i - i % 3 is the index where the triple starts: child 5 is compared with child
                // 3.
                Assert.Equal(layout.GetChild(i - i % 3).GameObject.Name, child.Name);
            }
        });
        Assert.Empty(Warnings);
    }
}
