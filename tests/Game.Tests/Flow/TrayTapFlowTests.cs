using System.Numerics;
using Engine;

namespace PilePick.Tests.Flow;

/// <summary>Quick repeated taps on one object, through the player's pointer: the second lands
/// where the object is by then, on its way into the tray or in its slot.</summary>
public sealed class TrayTapFlowTests
{
    // seconds between the two presses
    [Theory]
    [InlineData(2 / 60f)]
    [InlineData(0.08f)]
    [InlineData(0.5f)]
    public void TwoTapsOnOneObjectPutItInTheTrayOnce(float gap)
    {
        using var game = Places.Reach(Places.Place.Play);
        CM_Trash tray = CM_Trash.instance!;

        game.Finger.TapAt(FieldPicker.NextPick()!.Value);
        GameObject picked = Assert.Single(tray.objList);
        game.Finger.Run(gap - 2 / 60f);
        Vector3 now = UI_Config.Instance.MainCamera!.WorldToScreenPoint(picked.Transform.Position);
        game.Finger.TapAt(new Vector2(now.X, now.Y));
        game.Advance(1f);

        Assert.Equal(picked, Assert.Single(tray.objList));
    }
}
