/*
 * Switches the reduced motion setting in the profile and watches animation components frame by
 * frame on bare scene objects. Flights are compared by when their arrival callbacks run, while
 * pulse, show animation and shake are compared by scale, position and alpha. The last three are
 * also run with the setting off again, which proves that the stillness came from the setting and
 * not from an animation that never ran.
 */
using System.Numerics;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Tests.Screens;

/// <summary>Reduced motion: nothing shakes, pulses or zooms, and flights take half as long.</summary>
public class ReducedMotionTests : ScreenFixture
{
    private static readonly Vector3 From = new(500f, 900f, 0f);
    private static readonly Vector3 To = new(100f, 1800f, 0f);

    /// <summary>
    /// Has no parent, so no canvas or screen layout affects the scale and position the tests read.
    /// </summary>
    private GameObject Icon() => Ui.Element(Engine.Scene, "Icon", null);

    /// <summary>
    /// Gives the three flights, whose OnAnimInit parameters differ, one call that ends in the same
    /// callback. Any name other than the first two launches AddStar_Anim_2.
    /// </summary>
    private void Launch(string flight, Action arrived)
    {
        switch (flight)
        {
            case nameof(AddItem_Anim):
                Icon().AddComponent<AddItem_Anim>().OnAnimInit(From, To, null, ItemType.Gold, 1, arrived);
                break;
            case nameof(AddStar_Anim):
                Icon().AddComponent<AddStar_Anim>().OnAnimInit(From, To, null, 1, arrived);
                break;
            default:
                Icon().AddComponent<AddStar_Anim_2>().OnAnimInit(From, To, null, arrived);
                break;
        }
    }

    [Theory]
    // flight, its whole length in seconds at normal motion
    [InlineData(nameof(AddItem_Anim), 0.9f)]
    [InlineData(nameof(AddStar_Anim), 0.7f)]
    [InlineData(nameof(AddStar_Anim_2), 0.2f)]
    public void FlightsArriveInHalfTheTime(string flight, float length)
    {
        int normal = 0, reduced = 0;
        // This flight starts before the setting changes and must keep its full length although
        // reduced motion is on while it flies: the pace is settled at launch.
        Launch(flight, () => normal++);
        UserData.SetReducedMotion(true);
        Launch(flight, () => reduced++);

        // For a length of 0.9 this stops at 0.5 s, after the reduced arrival at 0.45 and before
        // the normal one at 0.9. The second step reaches 0.95 s, when both have arrived once.
        Engine.Advance(length * 0.5f + 0.05f);
        Assert.Equal((0, 1), (normal, reduced));

        Engine.Advance(length * 0.5f);
        Assert.Equal((1, 1), (normal, reduced));
    }

    [Fact]
    public void APulseRestsAtItsStartScale()
    {
        UserData.SetReducedMotion(true);
        var pulse = Icon().AddComponent<Scale_Anim>();
        pulse.startScale = 1f;
        pulse.endScale = 1.2f;

        // Checked on each frame, because a running pulse could pass through its start scale and
        // look at rest in a single sample.
        for (int i = 0; i < 60; i++)
        {
            Engine.Frame();
            Assert.Equal(Vector3.One, pulse.Transform.LocalScale);
        }

        UserData.SetReducedMotion(false);
        // The same component picks its pulse up again without being restarted; 0.2 s takes it past
        // 1.1, the midpoint between 1 and 1.2.
        Engine.Advance(0.2f);
        Assert.True(pulse.Transform.LocalScale.X > 1.1f, $"the pulse came back at {pulse.Transform.LocalScale.X}");
    }

    [Theory]
    [InlineData(UiTweenKind.ScalePop)]
    [InlineData(UiTweenKind.SlideUp)]
    public void AShowAnimationFadesInPlace(UiTweenKind kind)
    {
        GameObject node = Icon();
        node.Rect().anchoredPosition = new Vector2(10f, 20f);
        var tween = node.AddComponent<UiTween>();
        tween.kind = kind;
        UserData.SetReducedMotion(true);

        tween.PlayForward();
        for (int i = 0; i < 20; i++)
        {
            // Compared before each frame is run, so the first pass catches a start pose applied by
            // PlayForward itself.
            Assert.Equal((Vector3.One, new Vector2(10f, 20f)), (node.Transform.LocalScale, node.Rect().anchoredPosition));
            Engine.Frame();
        }
        Assert.Equal(1f, node.GetComponent<CanvasGroup>()!.alpha);

        tween.PlayReverse();
        Engine.Advance(0.35f);
        Assert.Equal(0f, node.GetComponent<CanvasGroup>()!.alpha);

        // With motion allowed again it moves as before and is seen in full.
        UserData.SetReducedMotion(false);
        tween.PlayForward();
        // No frame has run since PlayForward, so the moved or scaled start pose must be in place
        // as soon as the call returns.
        Assert.NotEqual((Vector3.One, new Vector2(10f, 20f)), (node.Transform.LocalScale, node.Rect().anchoredPosition));
        Engine.Advance(0.35f);
        // The reverse run left alpha at 0, so an animation that only moved the node would leave it
        // invisible.
        Assert.Equal(1f, node.GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void TheViewDoesNotShake()
    {
        GameObject camera = Engine.Scene.CreateObject("Camera");
        var shake = camera.AddComponent<ScreenShake>();
        UserData.SetReducedMotion(true);

        shake.Play(HapticKind.HeavyImpact);
        for (int i = 0; i < 30; i++)
        {
            Engine.Frame();
            Assert.Equal(Vector3.Zero, camera.Transform.Position);
        }

        UserData.SetReducedMotion(false);
        // Played anew, since the call made under reduced motion is not expected to start a shake
        // later.
        shake.Play(HapticKind.HeavyImpact);
        Engine.Frame();
        Assert.NotEqual(Vector3.Zero, camera.Transform.Position);
    }
}
