/*
 * Checks how a tween moves a screen element between its hidden pose and its rest pose, driving a
 * headless engine by hand. Each test builds a node through Element, which sets the rest pose
 * before the tween is added, then starts the tween and advances the engine. Pose boils the node
 * down to the three values the kinds move, so one comparison also catches a kind that touches a
 * value it should leave alone.
 */
using System.Numerics;
using PilePick.UI.Framework;

namespace PilePick.Tests.Screens;

public class UiTweenTests
{
    private static readonly Vector2 Rest = new(10f, 20f);
    private readonly HeadlessEngine engine = new();

    private (GameObject node, UiTween tween) Element(UiTweenKind kind)
    {
        GameObject node = Ui.Element(engine.Scene, "Window", null);
        node.Rect().anchoredPosition = Rest;
        node.Transform.LocalScale = new Vector3(2f);
        var tween = node.AddComponent<UiTween>();
        tween.kind = kind;
        tween.duration = 0.3f;
        return (node, tween);
    }

    /// <summary>The pose as one comparable tuple: scale x, group alpha (1 without a group), y.</summary>
    private static (float scale, float alpha, float y) Pose(GameObject node) =>
        (node.Transform.LocalScale.X, node.GetComponent<CanvasGroup>()?.alpha ?? 1f, node.Rect().anchoredPosition.Y);

    /// <summary>
    /// Hidden values are relative to the rest pose: scale 1.2 is 0.6 of 2, and y -380 and 420 lie
    /// 400 below and above 20.
    /// </summary>
    [Theory]
    // kind, hidden pose (scale, alpha, y)
    [InlineData(UiTweenKind.ScalePop, 1.2f, 1f, 20f)]
    [InlineData(UiTweenKind.Fade, 2f, 0f, 20f)]
    [InlineData(UiTweenKind.SlideUp, 2f, 1f, -380f)]
    [InlineData(UiTweenKind.SlideDown, 2f, 1f, 420f)]
    public void ForwardEndsAtRestAndReverseAtTheHiddenPose(UiTweenKind kind, float scale, float alpha, float y)
    {
        (GameObject node, UiTween tween) = Element(kind);

        tween.PlayForward();
        // No frame has run yet, so PlayForward itself must put the node in its hidden pose.
        Assert.Equal((scale, alpha, y), Pose(node));
        engine.Advance(0.35f);
        Assert.Equal((2f, 1f, 20f), Pose(node));
        Assert.False(tween.IsPlaying);

        tween.PlayReverse();
        engine.Advance(0.35f);
        (float s, float a, float py) = Pose(node);
        Assert.Equal(scale, s, 4);
        Assert.Equal(alpha, a, 4);
        Assert.Equal(y, py, 3);
        Assert.Equal(Rest.X, node.Rect().anchoredPosition.X);
    }

    [Fact]
    public void FrozenGameTimeHoldsTheAnimation()
    {
        (GameObject node, UiTween tween) = Element(UiTweenKind.Fade);
        tween.PlayForward();
        engine.Time.TimeScale = 0f;
        // Two seconds is far beyond the 0.3 second duration, so any use of unscaled time would
        // show.
        engine.Advance(2f);
        Assert.Equal(0f, node.GetComponent<CanvasGroup>()!.alpha);

        engine.Time.TimeScale = 1f;
        engine.Advance(0.35f);
        Assert.Equal(1f, node.GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void AReverseMidWayLeavesFromTheCurrentPose()
    {
        (_, UiTween tween) = Element(UiTweenKind.SlideUp);
        tween.PlayForward();
        engine.Advance(0.1f);
        float reached = tween.Progress;
        Assert.InRange(reached, 0.05f, 0.95f);

        tween.PlayReverse();
        engine.Frame();

        // A reverse that began from the fully shown pose would jump above the reached progress
        // here.
        Assert.True(tween.Progress <= reached);
        engine.Advance(0.35f);
        Assert.Equal(0f, tween.Progress);
    }
}
