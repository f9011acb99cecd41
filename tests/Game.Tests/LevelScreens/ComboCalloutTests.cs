/*
 * Checks the combo call-out and the confetti that the play screen shows when triples clear. Each
 * test starts a level in the constructor, sets how many objects the field holds, clears triples
 * through the fixture and reads the play screen after a stretch of engine time.
 */
using PilePick.Profile;
using PilePick.UI.Framework;
using PilePick.UI.Level;

namespace PilePick.Tests.LevelScreens;

public class ComboCalloutTests : LevelFixture
{
    public ComboCalloutTests() => StartLevel();

    private bool CalledOut => Shown(Play.m_Combo_Obj);

    [Fact]
    public void TriplesInsideTheWindowCallOutTheMultiplierGrowingEachTime()
    {
        // Four triples take 12 of these 30 objects, so the field never empties and no win
        // interrupts the combo.
        Field.FieldObjectCount = 30;
        ClearTriple();
        Engine.Advance(0.3f);
        Assert.False(CalledOut);   // the first triple is no combo

        var sizes = new List<float>();
        foreach (int multiplier in new[] { 2, 3, 4 })
        {
            ClearTriple();
            Engine.Advance(0.3f);
            Assert.True(CalledOut);
            Assert.Equal("×" + multiplier + "!", Play.m_Combo_Text!.text);
            sizes.Add(Play.m_Combo_Obj!.Transform.LocalScale.X);
        }
        Assert.True(sizes[0] < sizes[1] && sizes[1] < sizes[2], string.Join(", ", sizes));

        // A whole window without another triple ends the combo and hides the call-out.
        Engine.Advance(UI_Play.ComboSeconds);
        Assert.False(CalledOut);
    }

    /// <summary>
    /// From 2 to 4 the scale gains 0.15 a step; at that rate 20 would reach 3.7, so the last case
    /// shows the cap.
    /// </summary>
    [Theory]
    [InlineData(2, 1f)]
    [InlineData(4, 1.3f)]
    [InlineData(20, 2f)]
    public void TheCallOutGrowsWithTheMultiplierUpToTwice(int multiplier, float scale)
    {
        Assert.Equal(scale, UI_Play.ComboScale(multiplier), 3);
    }

    [Fact]
    public void ReducedMotionShowsTheCallOutAtItsSizeWithoutThePop()
    {
        UserData.SetReducedMotion(true);
        Field.FieldObjectCount = 30;
        ClearTriple();
        Engine.Advance(0.3f);
        ClearTriple();
        // One frame only: the call-out must have its final size at once.
        Engine.Frame();
        Assert.True(CalledOut);
        Assert.Equal(UI_Play.ComboScale(2), Play.m_Combo_Obj!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void AClearThrowsConfettiThatFallsAwayAndReducedMotionThrowsNone()
    {
        // The one triple empties the field.
        Field.FieldObjectCount = 3;
        ClearTriple();
        Engine.Frame();
        Assert.True(Play.m_Confetti!.IsPlaying);
        Assert.Equal(ConfettiShower.PieceCount, Play.m_Confetti.Shown);
        Engine.Advance(ConfettiShower.Seconds);
        Assert.False(Play.m_Confetti.IsPlaying);
        Assert.Equal(0, Play.m_Confetti.Shown);

        UserData.SetReducedMotion(true);
        Play.m_Confetti.Play();
        Assert.False(Play.m_Confetti.IsPlaying);
    }
}
