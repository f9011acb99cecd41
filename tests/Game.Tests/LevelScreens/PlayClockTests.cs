/*
 * Checks the level clock: where its starting time comes from, how it is shown, when it ends the
 * level and how the freeze holds it. Most tests start a level, write Play.levelTime to jump to the
 * moment of interest and advance the engine by set amounts; the two on GetStartTime call it
 * directly with no level running. Taps take frames of game time, so values to compare are read
 * after the tap has landed.
 */
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;
using PilePick.UI.Level;

namespace PilePick.Tests.LevelScreens;

public class PlayClockTests : LevelFixture
{
    [Fact]
    public void TheClockStartsFromTheRecordOnceTheStartRoutineHasRun()
    {
        // Opens the screen directly to see the state before the start routine has built the field.
        UIManager.OpenUI(UIID.UI_Play, UIID.UI_None);
        Assert.False(Play.isStart);
        Assert.Equal(0, Field.Builds);

        Engine.Advance(StartSeconds);
        Assert.True(Play.isStart);
        Assert.Equal(1, Field.Builds);
        Assert.Equal(GameState.Playing, Field.gameState);
        float started = Play.levelTime;
        Assert.InRange(started, 119.8f, 120f);

        Engine.Advance(10f);
        Assert.InRange(Play.levelTime, started - 10.05f, started - 9.95f);
        // Parts of a second are dropped: 109.9 s left reads 01:49, not 01:50.
        Assert.Equal("01:49", Play.m_LevelTime_Text!.text);
    }

    [Theory]
    // digits shown: the widest and the narrowest of the last seconds
    [InlineData(9.5f)]
    [InlineData(1.5f)]
    public void TheUrgentDigitsSwellClearOfTheStopwatch(float left)
    {
        UIManager.OpenUI(UIID.UI_Play, UIID.UI_None);
        Engine.Advance(StartSeconds);
        Play.levelTime = left;
        Engine.Frame();
        Assert.True(Play.IsClockUrgent);
        Text digits = Play.m_LevelTime_Text!;
        // At the start of a pulse the digits are at their biggest.
        Assert.True(digits.Transform.LocalScale.X > 1.2f);

        // World bounds include the pulse, while preferredWidth and rect.Width do not, so their
        // ratio gives the swelling. With a box of 80 shown 100 wide, text of 40 covers 50 and
        // starts 25 left of the centre.
        Engine.Rendering.Rect text = ((RectTransform)digits.Transform).GetWorldBounds();
        Engine.Rendering.Rect icon = ((RectTransform)digits.Transform.Parent!.Find("ClockIcon")!).GetWorldBounds();
        // The glyphs stand in the middle of their box, as wide as the text's own width, swollen with it.
        float inked = MathF.Min(digits.preferredWidth, ((RectTransform)digits.Transform).rect.Width) * text.Width / ((RectTransform)digits.Transform).rect.Width;
        float inkLeft = text.Center.X - inked / 2f;
        Assert.True(inkLeft > icon.XMax, $"digits from x {inkLeft} reach the stopwatch ending at {icon.XMax}");
    }

    [Fact]
    public void WithReducedMotionTheUrgentDigitsTurnRedWithoutPulsing()
    {
        UserData.SetReducedMotion(true);
        UIManager.OpenUI(UIID.UI_Play, UIID.UI_None);
        Engine.Advance(StartSeconds);
        Play.levelTime = 9.5f;
        Text digits = Play.m_LevelTime_Text!;

        // The scale is checked frame by frame, since a pulse could happen to be at rest at a
        // single sample.
        for (int i = 0; i < 90; i++)
        {
            Engine.Frame();
            Assert.Equal(1f, digits.Transform.LocalScale.X);
        }
        Assert.True(Play.IsClockUrgent);
        Assert.Equal(UI_Play.UrgentColour, digits.color);
    }

    [Theory]
    // replayed record, table size, entry of the repeat time tables
    [InlineData(5, 8, 5)]
    [InlineData(1, 8, 1)]
    [InlineData(19, 20, 7)]
    [InlineData(12, 20, 0)]
    public void PastTheTableTheTimeIsAWholeNumberFromTheRepeatRange(int recordLevel, int tableCount, int entry)
    {
        // The four rows fit entry = recordLevel - (tableCount - 8): 19 - 12 = 7, 12 - 12 = 0, 5 -
        // 0 = 5 and 1 - 0 = 1.
        var record = new LevelData { level = recordLevel, levelTime = 999 };
        int min = StaticData.repeatLevel_MinTime[entry];
        int max = StaticData.repeatLevel_MaxTime[entry];
        var seen = new HashSet<float>();
        for (int i = 0; i < 300; i++)
        {
            // One more than the table size is the first level with no record of its own.
            float t = UI_Play.GetStartTime(tableCount + 1, record, tableCount);
            // The upper bound is exclusive, so the largest time drawn is max - 1.
            Assert.InRange(t, min, max - 1);
            Assert.Equal(MathF.Floor(t), t);
            seen.Add(t);
        }
        // Without this a fixed time inside the range would pass; 300 draws have to give at least
        // two values.
        Assert.True(seen.Count > 1);
    }

    /// <summary>
    /// Level 8 of 8 is the last one inside the table, so this checks the edge where the repeat
    /// ranges do not yet apply.
    /// </summary>
    [Fact]
    public void WithinTheTableTheRecordTimeIsUsed() =>
        Assert.Equal(75f, UI_Play.GetStartTime(8, new LevelData { level = 8, levelTime = 75 }, 8));

    [Fact]
    public void WhenTheClockIsNoLongerAboveOneSecondTheRevivalOfferOpens()
    {
        StartLevel();
        // 1.6 s less 0.5 leaves 1.1, still above the limit; 0.2 more brings it to 0.9, which opens
        // the offer and reads 00:00.
        Play.levelTime = 1.6f;
        Engine.Advance(0.5f);
        Assert.False(Visible(Relive));

        Engine.Advance(0.2f);
        Assert.True(Visible(Relive));
        Assert.Equal(GameState.Result, Field.gameState);
        Assert.Equal("00:00", Play.m_LevelTime_Text!.text);

        // The rest of the last second stays on the clock, and a revival from the fail screen adds
        // to it.
        float left = Play.levelTime;
        Engine.Advance(2f);
        Assert.Equal(left, Play.levelTime);
    }

    [Fact]
    public void FreezeStopsTheClockAndOnlyTheClock()
    {
        UserData.SetRecentLevel(StaticData.unlockLevel_CoolTime);
        StartLevel();
        // Puts stars in flight and opens a multiplier window, the two things that must go on
        // during the freeze.
        ClearTriple();
        ClearTriple();
        float window = Play.starVarTime;

        Tap(Play.m_CoolTime_Btn_Obj);
        // The clock runs while the finger is on the button; it stops as the tap lands.
        float clock = Play.levelTime;
        Assert.True(Play.isCoolTime);
        Assert.Equal(StaticData.startCoolTimeNum - 1, UserData.GetCoolTimeNum());

        Engine.Advance(5f);
        Assert.Equal(clock, Play.levelTime);
        Assert.True(Play.starVarTime < window);
        Assert.Equal(3, Stage.star); // earned stars kept flying: 1 at x1, 2 at x2

        // Together with the 5 s above this is 10.1 s, just past the ten-second freeze.
        Engine.Advance(5.1f);
        Assert.False(Play.isCoolTime);
        Assert.False(Shown(Play.m_CoolTime_Obj));
        Engine.Advance(1f);
        Assert.True(Play.levelTime < clock - 0.9f);
    }

    [Theory]
    // seconds into the freeze of the second use (0 = no second use), freeze seconds in all
    [InlineData(-1f, 10f)]
    [InlineData(4f, 20f)]
    [InlineData(9.5f, 20f)]
    [InlineData(11f, 10f)]
    public void ASecondFreezeWhileFrozenAddsTenSecondsAndAfterwardsStartsAfresh(float secondUseAt, float frozenFor)
    {
        UserData.SetRecentLevel(StaticData.unlockLevel_CoolTime);
        StartLevel();
        Tap(Play.m_CoolTime_Btn_Obj);
        // Timed from the frame the first tap lands: a tap itself takes frames of game time.
        float clock = Play.levelTime;
        float frozenAt = Engine.Time.Time;
        // A negative value, as in the first row, means no second use.
        if (secondUseAt >= 0f)
        {
            Engine.Advance(secondUseAt);
            Tap(Play.m_CoolTime_Btn_Obj);
        }
        float elapsed = secondUseAt >= 0f ? Engine.Time.Time - frozenAt : 0f;
        // A second use after 10 s finds the first freeze over and gets a full 10 s. Otherwise the
        // time already spent comes off the total: used at 4 s, about 16 of 20 remain.
        float frozenLeft = secondUseAt > 10f ? 10f : frozenFor - elapsed;
        Engine.Advance(frozenLeft - 0.1f);
        Assert.True(Play.isCoolTime);

        // Goes from 0.1 s before the expected end to 0.2 s after it, so the end is pinned from
        // both sides.
        Engine.Advance(0.3f);
        Assert.False(Play.isCoolTime);
        // In the 11 s row the clock ran between the two freezes, a little over 1 s; in the others
        // it lost only the 0.2 s after the end.
        float thawed = secondUseAt > 10f ? elapsed - 10f : 0f;
        Assert.InRange(clock - Play.levelTime, thawed, thawed + 0.25f);
    }

    [Fact]
    public void ALockedFreezeButtonDoesNothing()
    {
        UserData.SetRecentLevel(StaticData.unlockLevel_CoolTime - 1);
        StartLevel();
        TapWhereItIs(Play.m_CoolTime_Btn_Obj);
        Assert.False(Play.isCoolTime);
        Assert.Equal(StaticData.startCoolTimeNum, UserData.GetCoolTimeNum());
        // A locked button does not lead to the purchase screen either, and no stock is spent.
        Assert.False(Visible(BuyProp));
    }
}
