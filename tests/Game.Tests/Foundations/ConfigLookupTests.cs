namespace PilePick.Tests;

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
            ],
        };
        Assert.Equal(100, UI_Config.GetLevelData(1, 1)!.levelTime);
        Assert.Null(UI_Config.GetLevelData(2, 1));
    }
}
