/*
 * Checks the record lookups of ConfigTables against small tables built in memory, without reading
 * an asset. The tables are static, so a test assigns each one it needs before its first lookup.
 */
using PilePick.Foundations;
using PilePick.Services;

namespace PilePick.Tests.Foundations;

public class ConfigLookupTests
{
    [Fact]
    public void LevelLookupTakesTheFirstRecordAndIgnoresTheMode()
    {
        ConfigTables.levelConfig = new LevelConfig
        {
            levels =
            [
                new LevelData { level = 1, mode = 2, levelTime = 100 },
                new LevelData { level = 1, mode = 1, levelTime = 200 },
                new LevelData { level = 2, mode = 2, levelTime = 300 },
            ],
        };
        // Mode 1 is asked for, yet 100 comes from the mode 2 record, because that one stands first
        // for level 1.
        Assert.Equal(100, ConfigTables.GetLevelData(1, 1)!.levelTime);
        Assert.Equal(300, ConfigTables.GetLevelData(2, 1)!.levelTime);
        // A level outside the table gives null, neither an exception nor the nearest level.
        Assert.Null(ConfigTables.GetLevelData(3, 1));
        Assert.Null(ConfigTables.GetLevelData(0, 1));
    }

    [Fact]
    public void IdLookupsTakeTheFirstMatchAndMissQuietly()
    {
        // Each copy of a repeated id carries a different value, so the value that comes back tells
        // which record was picked.
        ConfigTables.modelConfig = new ModelConfig
        {
            model = [new ModelData { id = 7, prefab = "A" }, new ModelData { id = 8, prefab = "B" }, new ModelData { id = 7, prefab = "C" }],
        };
        ConfigTables.modelListConfig = new ModelListConfig
        {
            modelList = [new ModelListData { id = 2, modelIDs = "7" }, new ModelListData { id = 2, modelIDs = "8" }],
        };
        ConfigTables.signInConfig = new SignInConfig
        {
            signin = [new SignInData { id = 1, num = ["5"] }, new SignInData { id = 1, num = ["9"] }],
        };

        Assert.Equal("A", ConfigTables.GetModelData(7)!.prefab);
        Assert.Equal("B", ConfigTables.GetModelData(8)!.prefab);
        Assert.Null(ConfigTables.GetModelData(9));
        Assert.Equal("7", ConfigTables.GetModelListData(2)!.modelIDs);
        Assert.Null(ConfigTables.GetModelListData(1));
        Assert.Equal(["5"], ConfigTables.GetSignInData(1)!.num);
        Assert.Null(ConfigTables.GetSignInData(2));
    }

    [Fact]
    public void AListOfOneKindNeedsNoSeparator()
    {
        // Without a slash the whole text is a single piece, so the list holds one id.
        ConfigTables.modelListConfig = new ModelListConfig { modelList = [new ModelListData { id = 4, modelIDs = "1017" }] };

        Assert.Equal([1017], ConfigLists.ParseIds(ConfigTables.GetModelListData(4)!.modelIDs));
    }
}
