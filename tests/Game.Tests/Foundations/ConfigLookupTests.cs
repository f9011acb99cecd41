using PilePick.Foundations;
using PilePick.Services;

namespace PilePick.Tests.Foundations;

public class ConfigLookupTests
{
    [Fact]
    public void LevelLookupTakesTheFirstRecordAndIgnoresTheMode()
    {
        UI_Config.levelConfig = new LevelConfig
        {
            levels =
            [
                new LevelData { level = 1, mode = 2, levelTime = 100 },
                new LevelData { level = 1, mode = 1, levelTime = 200 },
                new LevelData { level = 2, mode = 2, levelTime = 300 },
            ],
        };
        Assert.Equal(100, UI_Config.GetLevelData(1, 1)!.levelTime);
        Assert.Equal(300, UI_Config.GetLevelData(2, 1)!.levelTime);
        Assert.Null(UI_Config.GetLevelData(3, 1));
        Assert.Null(UI_Config.GetLevelData(0, 1));
    }

    [Fact]
    public void IdLookupsTakeTheFirstMatchAndMissQuietly()
    {
        UI_Config.modelConfig = new ModelConfig
        {
            model = [new ModelData { id = 7, prefab = "A" }, new ModelData { id = 8, prefab = "B" }, new ModelData { id = 7, prefab = "C" }],
        };
        UI_Config.modelListConfig = new ModelListConfig
        {
            modelList = [new ModelListData { id = 2, modelIDs = "7" }, new ModelListData { id = 2, modelIDs = "8" }],
        };
        UI_Config.signInConfig = new SignInConfig
        {
            signin = [new SignInData { id = 1, num = ["5"] }, new SignInData { id = 1, num = ["9"] }],
        };

        Assert.Equal("A", UI_Config.GetModelData(7)!.prefab);
        Assert.Equal("B", UI_Config.GetModelData(8)!.prefab);
        Assert.Null(UI_Config.GetModelData(9));
        Assert.Equal("7", UI_Config.GetModelListData(2)!.modelIDs);
        Assert.Null(UI_Config.GetModelListData(1));
        Assert.Equal(["5"], UI_Config.GetSignInData(1)!.num);
        Assert.Null(UI_Config.GetSignInData(2));
    }

    [Fact]
    public void AListOfOneKindNeedsNoSeparator()
    {
        UI_Config.modelListConfig = new ModelListConfig { modelList = [new ModelListData { id = 4, modelIDs = "1017" }] };

        Assert.Equal([1017], ConfigLists.ParseIds(UI_Config.GetModelListData(4)!.modelIDs));
    }
}
