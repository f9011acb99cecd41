/*
 * Checks each kind of element animation by its start pose, the number of frames it takes and the
 * pose it ends in. Element builds a hidden node, lets the test set speeds and options, then shows
 * it, which applies the start pose and, with autoplay, begins the motion. FramesUntilDone then
 * steps the engine until the animation reports its end. Speeds act per frame here, so the expected
 * counts follow from distance divided by speed.
 */
using System.Numerics;
using PilePick.UI.Framework;
using AnimationType = PilePick.UI.Framework.UIAnimation.AnimationType;

namespace PilePick.Tests.Screens;

public class UIAnimationTests
{
    private readonly HeadlessEngine engine = new();
    private readonly GameObject parent;

    public UIAnimationTests()
    {
        parent = Ui.Element(engine.Scene, "Panel", null);
        // Far larger than the element, so a slide that started one parent size away would miss the
        // expected positions.
        parent.Rect().sizeDelta = new Vector2(1080f, 1920f);
    }

    /// <summary>An element 200 × 100 at rest position (30, 40), hidden until the animation is set up.</summary>
    private (GameObject node, UIAnimation anim) Element(AnimationType type, Action<UIAnimation> setup, bool withImage = false)
    {
        // Must stay inactive until setup has run: showing the node is what makes the animation
        // read its type and settings.
        GameObject node = Ui.Element(engine.Scene, "Element", parent.Transform, active: false);
        RectTransform rt = node.Rect();
        rt.sizeDelta = new Vector2(200f, 100f);
        rt.anchoredPosition = new Vector2(30f, 40f);
        if (withImage)
            node.AddComponent<Image>();
        var anim = node.AddComponent<UIAnimation>();
        anim.animtype = type;
        anim.autoPlay = true;
        setup(anim);
        node.SetActive(true);
        return (node, anim);
    }

    /// <summary>
    /// Counts from the engine's present frame, so earlier steps are not included. Gives -1 when the
    /// animation has not finished after max frames.
    /// </summary>
    private int FramesUntilDone(UIAnimation anim, int max = 200)
    {
        for (int i = 1; i <= max; i++)
        {
            engine.Frame();
            if (anim.GetAnimIsDone())
                return i;
        }
        return -1;
    }

    /// <summary>
    /// The start is the rest position moved by the element's own size: 30 - 200 = -170 from the
    /// left, 40 + 100 = 140 from the top. At 50 a frame that takes 4 frames sideways and 2 up or
    /// down.
    /// </summary>
    [Theory]
    // type, start position, frames until the element rests
    [InlineData(AnimationType.MoveLeftIn, -170f, 40f, 4)]
    [InlineData(AnimationType.MoveRightIn, 230f, 40f, 4)]
    [InlineData(AnimationType.MoveTopIn, 30f, 140f, 2)]
    [InlineData(AnimationType.MoveBottomIn, 30f, -60f, 2)]
    public void SlidesStartOneSizeAwayAndFinishTwoFramesAfterArriving(AnimationType type, float x, float y, int arrive)
    {
        (GameObject node, UIAnimation anim) = Element(type, a => a.movespeed = 50f);
        Assert.Equal(new Vector2(x, y), node.Rect().anchoredPosition);

        // One frame short of arrival the element must still be on its way, which pins the arrival
        // to an exact frame.
        engine.RunFrames(arrive - 1);
        Assert.NotEqual(new Vector2(30f, 40f), node.Rect().anchoredPosition);
        engine.Frame();
        Assert.Equal(new Vector2(30f, 40f), node.Rect().anchoredPosition);
        // Being at rest is not yet being done: a slide reports its end two frames after it
        // arrives.
        Assert.False(anim.GetAnimIsDone());

        Assert.Equal(2, FramesUntilDone(anim));
        Assert.Equal(new Vector2(30f, 40f), node.Rect().anchoredPosition);
        Assert.Equal(UIAnimation.AnimationState.Ended, anim.state);
    }

    [Fact]
    public void SlideSpeedGrowsByItsAccelerationPerSecond()
    {
        (GameObject node, _) = Element(AnimationType.MoveLeftIn, a => { a.movespeed = 10f; a.addspeed = 600f; });

        engine.Frame(); // moves 10, then the speed becomes 10 + 600/60 = 20
        engine.Frame();

        // Two frames cover 10 + 20 = 30.
        Assert.Equal(-170f + 30f, node.Rect().anchoredPosition.X, 3);
    }

    [Fact]
    public void ZoomInSnapsToFullSizeWithinElevenFrames()
    {
        (GameObject node, UIAnimation anim) = Element(AnimationType.ZoomIn, a => a.scalespeed = 0.1f);
        Assert.Equal(Vector3.Zero, node.Transform.LocalScale);

        int frames = FramesUntilDone(anim);

        // Ten steps of 0.1 should reach 1, but rounding in the float sum may call for one more.
        // The final scale must still be exactly one.
        Assert.InRange(frames, 10, 11);
        Assert.Equal(Vector3.One, node.Transform.LocalScale);
    }

    [Fact]
    public void ZoomOutShrinksFromTheRestScaleToNothing()
    {
        (GameObject node, UIAnimation anim) = Element(AnimationType.ZoomOut, a => a.scalespeed = 0.25f);

        // Four steps of 0.25 empty the scale, and the end is reported in that same frame, without
        // the extra frames a slide takes.
        Assert.Equal(4, FramesUntilDone(anim));
        Assert.Equal(Vector3.Zero, node.Transform.LocalScale);
    }

    [Fact]
    public void BouncePulsesTheGivenNumberOfTimesAndEndsAtRest()
    {
        (GameObject node, UIAnimation anim) = Element(AnimationType.Bounce, a =>
        {
            a.bouncesize = 1.2f;
            a.bouncespeed = 0.05f;
            a.bouncecount = 2;
        });
        int peaks = 0;
        for (int i = 0; i < 100 && !anim.GetAnimIsDone(); i++)
        {
            engine.Frame();
            Assert.InRange(node.Transform.LocalScale.X, 1f, 1.2f);
            // Exact equality works because the scale is held at bouncesize at the top. Each peak
            // lasts one frame, so counting frames counts peaks.
            if (node.Transform.LocalScale.X == 1.2f)
                peaks++;
        }

        Assert.True(anim.GetAnimIsDone());
        Assert.Equal(2, peaks);
        Assert.Equal(2, anim.bounceiter);
        Assert.Equal(Vector3.One, node.Transform.LocalScale);
    }

    [Fact]
    public void RotateZMakesOneTurnAndEndsUpright()
    {
        (GameObject node, UIAnimation anim) = Element(AnimationType.RotateZ, a => a.rotatespeed = 50f);

        Assert.Equal(8, FramesUntilDone(anim)); // 350 after seven steps, past 360 on the eighth
        // The eighth step would reach 400, so the angle has to be reset to zero, not left 40
        // degrees over.
        Assert.Equal(0f, node.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void RotatePPZFlipsBetweenBothTiltsUntilTheCount()
    {
        (GameObject node, UIAnimation anim) = Element(AnimationType.RotatePPZ, a =>
        {
            a.rotateangle = 14f;
            a.rotatespeed = 5f;
            a.rotatecount = 3;
        });
        engine.RunFrames(2); // slow first tilt: 5, 10, then past 14
        Assert.Equal(10f, node.Transform.LocalEulerAngles.Z, 2);
        // The third step would give 15 and is held at the tilt of 14.
        engine.Frame();
        Assert.Equal(14f, node.Transform.LocalEulerAngles.Z, 2);
        // After the first tilt each frame flips straight to the other side; -14 reads back as 346.
        engine.Frame();
        Assert.Equal(346f, node.Transform.LocalEulerAngles.Z, 2);
        engine.Frame();
        Assert.Equal(14f, node.Transform.LocalEulerAngles.Z, 2);

        Assert.Equal(3, FramesUntilDone(anim));
        Assert.Equal(0f, node.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void RotateInSwingsThePanelUprightAndHidesTheSwing()
    {
        GameObject turned = Ui.Element(engine.Scene, "Turned", parent.Transform);
        GameObject swing = Ui.Element(engine.Scene, "Swing", parent.Transform, active: false);
        (_, UIAnimation anim) = Element(AnimationType.RotateIn, a =>
        {
            a.panel = turned;
            a.swing = swing;
            a.rotatespeed = 45f;
        });
        // Starting the animation shows the swing, which was created hidden, and turns the panel
        // upside down.
        Assert.True(swing.ActiveSelf);
        Assert.Equal(180f, turned.Transform.LocalEulerAngles.Z, 2);

        // 180 degrees at 45 a frame.
        Assert.Equal(4, FramesUntilDone(anim));
        Assert.Equal(0f, turned.Transform.LocalEulerAngles.Z, 3);
        Assert.False(swing.ActiveSelf);
    }

    [Fact]
    public void AlphaFadesTheImageOut()
    {
        (GameObject node, UIAnimation anim) = Element(AnimationType.Alpha, a => a.alphspeed = 0.3f, withImage: true);
        Image image = node.GetComponent<Image>()!;
        // Dimmed first, so that the return to full opacity can be seen.
        image.color = image.color.WithAlpha(0.2f);
        anim.SetAnimData(AnimationType.Alpha); // showing again restores full opacity
        Assert.Equal(1f, image.color.a);

        // Opacity goes 0.7, 0.4, 0.1 and then stops at 0 instead of falling below it.
        Assert.Equal(4, FramesUntilDone(anim));
        Assert.Equal(0f, image.color.a);
    }

    [Fact]
    public void AlphaWithNothingToFadeEndsAtOnce()
    {
        (_, UIAnimation anim) = Element(AnimationType.Alpha, a => a.alphspeed = 0.1f);
        // There is no image on this element, so the fade ends in the first frame and nobody waits
        // for it.
        Assert.Equal(1, FramesUntilDone(anim));
    }

    [Theory]
    [InlineData(AnimationType.Forward, false)]
    [InlineData(AnimationType.Forward, true)]
    [InlineData(AnimationType.Gravity, true)]
    [InlineData(AnimationType.None, false)]
    public void MotionlessTypesNeverFinish(AnimationType type, bool loop)
    {
        (_, UIAnimation anim) = Element(type, a => a.isloop = loop);
        // Thirty frames pass without an end, yet the animation still counts as started; code that
        // waits for these types to finish would wait for ever.
        Assert.Equal(-1, FramesUntilDone(anim, 30));
        Assert.True(anim.isstart);
    }

    [Fact]
    public void ALoopRestartsFromTheStartPose()
    {
        (GameObject node, UIAnimation anim) = Element(AnimationType.ZoomIn, a => { a.scalespeed = 0.5f; a.isloop = true; });
        Assert.Equal(2, FramesUntilDone(anim));

        // The frame after the end only puts the start pose back; growth begins again in the next
        // one.
        engine.Frame();

        Assert.Equal(Vector3.Zero, node.Transform.LocalScale);
        Assert.True(anim.isstart);
        Assert.False(anim.GetAnimIsDone());
    }

    [Fact]
    public void ShowingAgainReplaysTheEntrance()
    {
        (GameObject node, UIAnimation anim) = Element(AnimationType.MoveLeftIn, a => a.movespeed = 100f);
        // The count is not needed here, only that the entrance has run to its end.
        FramesUntilDone(anim);

        node.SetActive(false);
        node.SetActive(true);

        // Showing the node resets its position at once, before any frame has run.
        Assert.Equal(-170f, node.Rect().anchoredPosition.X);
        Assert.False(anim.GetAnimIsDone());
    }

    [Fact]
    public void WithoutAutoplayTheElementWaitsAtTheStartPose()
    {
        (GameObject node, UIAnimation anim) = Element(AnimationType.ZoomIn, a => { a.autoPlay = false; a.scalespeed = 0.5f; });
        // The start pose is applied on showing even without autoplay, but no progress is made
        // until StartPlay, so both steps of 0.5 are still to come.
        engine.RunFrames(5);
        Assert.Equal(Vector3.Zero, node.Transform.LocalScale);

        anim.StartPlay();
        Assert.Equal(2, FramesUntilDone(anim));
    }

    [Fact]
    public void FrozenGameTimeHoldsTheElementStill()
    {
        (GameObject node, UIAnimation anim) = Element(AnimationType.MoveLeftIn, a => a.movespeed = 50f);
        engine.Time.TimeScale = 0f;
        engine.RunFrames(20);
        Assert.Equal(-170f, node.Rect().anchoredPosition.X);

        engine.Time.TimeScale = 1f;
        // Four frames to arrive and two to finish, the same as without the freeze: the 20 frozen
        // frames counted for nothing.
        Assert.Equal(6, FramesUntilDone(anim));
    }
}
