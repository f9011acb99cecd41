using PilePick.Services;

namespace PilePick.Tests.Flow;

/// <summary>The back key on the level's screens and the level end's, the other half of the table
/// in <see cref="BackKeyFlowTests"/>: a class of its own so the two halves run side by side.</summary>
public sealed class BackKeyLevelFlowTests
{
    [Theory]
    [MemberData(nameof(BackKeyFlowTests.LevelScreens), MemberType = typeof(BackKeyFlowTests))]
    public void TheKeyTakesEachScreensOwnWayBack(Places.Place place, UIID before, UIID after, string? control) =>
        BackKeyFlowTests.TakesTheScreensOwnWayBack(place, before, after, control);
}
