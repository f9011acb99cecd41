namespace Engine.Raylib.Tests;

public class ContextCoverageTests : EngineTest
{
    // Only the window tests run one after another; a class left on the process-wide context could see another test's state.
    [Fact]
    public void EveryTestClassRunsOnAContextOfItsOwn() =>
        Assert.Empty(TestClasses.NotDerivedFrom<EngineTest>(typeof(ContextCoverageTests).Assembly));
}
