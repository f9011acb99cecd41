/*
 * Checks the level path on the home screen by measuring the world bounds of its parts, and checks
 * the plan that picks the lowest level shown. The screen tests set the profile, re-open the home
 * screen and close any offer, then compare the stops, the next level's face and the chest. Index i
 * in m_Nodes stands for level FirstLevel + i, and the lookups here rest on that.
 * LevelPathPlanTests calls LevelPathPlan.First directly and needs no screen.
 */
using System.Globalization;
using PilePick.Profile;
using PilePick.UI.Framework;
using PilePick.UI.Home;

namespace PilePick.Tests.Home;

public class LevelPathTests : HomeFixture
{
    private LevelPath Path => Home.m_LevelPath!;

    private Rect View => ((RectTransform)Path.Transform).GetWorldBounds();

    private static Rect Bounds(Component c) => ((RectTransform)c.Transform).GetWorldBounds();

    /// <summary>
    /// Allows half a unit on each side, so rounding in the layout does not fail a part that sits on
    /// the edge.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.Y >= outer.Y - 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// With FirstLevel 9, level 12 is index 3. A level outside the stops shown throws.
    /// </summary>
    private RectTransform NodeOf(int level) => Path.m_Nodes[level - Path.FirstLevel];

    [Theory]
    // next level, level chests claimed → the level the chest stands beside, ready there
    [InlineData(1, 0, 5, false)]
    [InlineData(3, 0, 5, false)]
    [InlineData(12, 2, 15, false)]
    [InlineData(12, 0, 12, true)]
    [InlineData(15, 2, 15, true)]
    public void ThePathShowsTheNextLevelWithThePassedOnesBelowAndTheComingChest(int next, int claimed, int chestLevel, bool ready)
    {
        // Two chests claimed at level 12 leave the third, which stands at 15. With none claimed,
        // one is already earned, so it waits, ready, beside level 12 itself.
        UserData.SetRecentLevel(next);
        for (int n = 0; n < claimed; n++)
            UserData.SetIsDrawLevelChest(n, 1);
        // The claimed flags and the claimed count are stored apart, so both are set to agree.
        UserData.SetDrawLevelChestNum(claimed);
        OpenHomeAndCloseOffer();

        Assert.Equal(next.ToString(CultureInfo.InvariantCulture), Home.m_CurLevel_Text!.text);
        // The next level stands out where its stop is, inside the view: the page is scrolled to it.
        Rect face = Bounds(Path.m_Next!);
        Assert.True(Inside(face, View), $"next level at {face}, view {View}");
        Assert.Equal(Bounds(NodeOf(next)).Center.X, face.Center.X, 1);
        Assert.Equal(Bounds(NodeOf(next)).Center.Y, face.Center.Y, 1);
        Assert.True(face.Width > Bounds(NodeOf(next)).Width);
        for (int i = 0; i < Path.m_Nodes.Length; i++)
        {
            int level = Path.FirstLevel + i;
            GameObject stop = Path.m_Nodes[i].GameObject;
            // Child 0 is the look of a passed level and child 1 that of a coming one. The next
            // level shows neither, as its own larger face stands there.
            Assert.Equal(level < next, Shown(PropButton.Child(stop, 0)));
            Assert.Equal(level > next, Shown(PropButton.Child(stop, 1)));
            if (level != next)
                Assert.Equal(level.ToString(CultureInfo.InvariantCulture), PropButton.Child(stop, 2)!.GetComponent<Text>()!.text);
        }
        // Up to three levels already passed show below it, the higher levels above.
        Assert.Equal(Math.Max(1, next - LevelPathPlan.Passed), Path.FirstLevel);
        // Level 1 has nothing below it, and NodeOf(0) would ask for index -1.
        if (next > 1)
            Assert.True(Bounds(NodeOf(next - 1)).Y < face.Y);
        Assert.True(Bounds(NodeOf(next + 1)).Y > face.Y);

        Rect chest = Bounds(Path.m_Chest!);
        Assert.True(Inside(chest, View), $"chest at {chest}, view {View}");
        // The chest's centre sits 10 layout units above its stop's. Its height over ChestSize
        // turns those into world units: drawn at half size, the offset is 5.
        Assert.Equal(Bounds(NodeOf(chestLevel)).Center.Y + 10f * chest.Height / LevelPathLayout.ChestSize, chest.Center.Y, 1);
        Assert.Equal(ready, Shown(PropButton.Child(Path.m_Chest!.GameObject, 1)));
        Assert.Equal(!ready, Shown(PropButton.Child(Path.m_Chest!.GameObject, 0)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNextLevelBreathesUnlessMotionIsReduced(bool reduced)
    {
        UserData.SetReducedMotion(reduced);
        OpenHomeAndCloseOffer();
        var scales = new HashSet<float>();
        // Ten samples 0.1 s apart, rounded to three places so that tiny float differences do not
        // count as movement.
        for (int i = 0; i < 10; i++)
        {
            Play(0.1f);
            scales.Add(MathF.Round(Path.m_Next!.LocalScale.X, 3));
        }
        // Reduced motion must give the single value 1. Otherwise more than five different sizes
        // are needed, so one jump does not pass as breathing.
        if (reduced)
            Assert.Equal([1f], scales);
        else
            Assert.True(scales.Count > 5 && scales.All(s => s is >= 1f - LevelPath.PulseSize and <= 1f + LevelPath.PulseSize), string.Join(", ", scales));
    }

    [Theory]
    // next level → the levels ahead that show what they unlock
    [InlineData(1, new[] { 2, 3, 5, 10 })]
    [InlineData(3, new[] { 5, 10 })]
    [InlineData(7, new[] { 10 })]
    [InlineData(20, new int[0])]
    public void LevelsAheadMarkWhatTheyUnlock(int next, int[] marked)
    {
        UserData.SetRecentLevel(next);
        OpenHomeAndCloseOffer();

        // Child 3 of a stop is its unlock mark. A level that is already next no longer counts as
        // ahead: at 3, only 5 and 10 are left.
        int[] shown = [.. Enumerable.Range(0, Path.m_Nodes.Length)
            .Where(i => Shown(PropButton.Child(Path.m_Nodes[i].GameObject, 3)))
            .Select(i => Path.FirstLevel + i)];
        Assert.Equal(marked, shown);
    }

    [Theory]
    // level chest or star chest: the two labels the home's notes must leave readable
    [InlineData("LevelChest")]
    [InlineData("StarChest")]
    public void TheHomeNotesLeaveTheChestNamesClear(string chest)
    {
        UserData.SetRecentLevel(3);
        OpenHomeAndCloseOffer();
        GameObject button = chest == "LevelChest" ? Home.m_LevelChest_Btn_Obj! : Home.m_StarChest_Btn_Obj!;
        Rect label = Bounds(PropButton.Child(button, 4)!.GetComponent<Text>()!);
        // The note pops up over the middle of the screen, whatever screen is under it.
        Rect screen = ((RectTransform)Home.Transform).GetWorldBounds();
        // The note's position and size are given for a screen 1080 wide, so one 540 wide in world
        // units scales them by 0.5.
        float scale = screen.Width / 1080f;
        System.Numerics.Vector2 centre = screen.Center + UI_PromptLayout.NotePos * scale, half = UI_PromptLayout.NoteSize * scale / 2f;
        Rect note = new(centre.X - half.X, centre.Y - half.Y, half.X * 2f, half.Y * 2f);

        // The comparisons are strict, so rectangles that only touch do not overlap.
        bool overlap = label.X < note.XMax && note.X < label.XMax && label.Y < note.YMax && note.Y < label.YMax;
        Assert.False(overlap, $"{chest} name at {label} is under the note at {note}");
    }
}

public class LevelPathPlanTests
{
    /// <summary>
    /// The start is three below the next level, kept within both ends. 10 gives 7, while 3 would
    /// give 0 and is raised to 1. 998 would give 995, but ten stops from there pass 1000, so it
    /// drops to 991.
    /// </summary>
    [Theory]
    // next level, last level → lowest level shown
    [InlineData(1, 1000, 1)]
    [InlineData(3, 1000, 1)]
    [InlineData(4, 1000, 1)]
    [InlineData(10, 1000, 7)]
    [InlineData(998, 1000, 991)]
    [InlineData(UserData.LastPlayableLevel, UserData.LastPlayableLevel, UserData.LastPlayableLevel - LevelPathPlan.Nodes + 1)]
    public void ThePathStartsAFewLevelsBelowTheNextAndNeverRunsPastTheLast(int next, int last, int first) =>
        Assert.Equal(first, LevelPathPlan.First(next, last));
}
