using System.Numerics;
using PilePick.Playfield;
using PilePick.Services;
using PilePick.UI.Framework;
using PilePick.UI.Level;

namespace PilePick.Tests.Home;

/// <summary>The stars of a triple cleared through the pointer leave from the tray where it met.</summary>
public sealed class StarFlightFromTrayTests : WholeGameFixture
{
    [Fact]
    public void TheFirstStarsStartAtTheClearedTripleNotAtThePropBar()
    {
        AddStar_Anim? first = null;
        Assert.True(engine.StepUntil(() => (first = UI_Play.instance?.m_StarAnim_Tra?.GetComponentsInChildren<AddStar_Anim>().FirstOrDefault()) is not null, 60 * 120));
        Vector3 start = first!.Transform.Position;

        CM_Trash tray = CM_Trash.instance!;
        Camera camera = UI_Config.Instance.MainCamera!;
        Vector3 left = camera.WorldToScreenPoint(tray.objPos_Tra[0].Position);
        Vector3 right = camera.WorldToScreenPoint(tray.objPos_Tra[^1].Position);
        float bar = UI_Play.instance!.m_Bottom_Obj!.Transform.Position.Y;
        // One frame of its hop has passed; the tray row is much nearer than the prop bar.
        Assert.InRange(start.X, left.X - 60f, right.X + 60f);
        Assert.True(MathF.Abs(start.Y - left.Y) < MathF.Abs(start.Y - bar) / 2f, $"star at {start}, tray row at {left.Y}, prop bar at {bar}");
    }
}
