using PilePick.Services;

namespace PilePick.Tests;

/// <summary>The engine-context checks every test assembly runs, and the game's part on top.</summary>
public sealed class FreshContextTests : FreshContextChecks
{
    private readonly GameContext builtOn = GameContext.Current;

    [Fact]
    public void EachTestRunsOnAGameContextOfItsOwnWithTheShippedAssets()
    {
        Assert.True(GameContext.IsPushed, "the test runs on the process-wide game context");
        Assert.Same(builtOn, GameContext.Current);
        Assert.NotNull(Platform.Assets.ReadText("Config/LevelConfig"));
    }
}
