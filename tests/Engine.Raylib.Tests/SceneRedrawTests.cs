/*
 * Checks that the renderer redraws the scene and the shadow map only when a change calls for it,
 * and that a still picture gets smoothed edges. Each case settles a fresh TinyScene through
 * Snapshot.View, and the redraw test then applies one change, draws one more frame and compares
 * the two pictures. Drawing and reading back happen inside window.Run, and the plain values it
 * returns are asserted afterwards.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

/// <summary>A still scene keeps its picture and its shadow map; anything that changes what the
/// cameras under the UI would show is drawn on that very frame.</summary>
[Collection(WindowCollection.Name)]
public sealed class SceneRedrawTests(WindowFixture window)
{
    public enum Change { Nothing, Colour, Camera, Move, Light, MeshEdit, Layer }

    private static void Apply(TinyScene scene, Change change)
    {
        switch (change)
        {
            case Change.Colour:
                scene.Box.GetComponent<MeshRenderer>()!.Color = new Color(0.1f, 0.2f, 0.9f);
                break;
            case Change.Camera:
                scene.Camera.Transform.Position += new Vector3(0.5f, 0f, 0f);
                break;
            case Change.Move:
                scene.Box.Transform.Position += new Vector3(1.5f, 0f, 0f);
                break;
            case Change.Light:
                // Only the yaw changes, from the scene's 0.4 to -0.8 radians; the pitch stays at
                // 60 degrees, so the shadow swings round the box by about 69 degrees.
                scene.Light.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-0.8f, MathF.PI / 3f, 0f);
                break;
            case Change.MeshEdit:
                var mesh = scene.Box.GetComponent<MeshRenderer>()!.Mesh!;
                // Stretches the box from 2 m to 3.2 m along X. MarkChanged comes after the new
                // vertices are in place, so the mesh is reported changed in its final form.
                mesh.Vertices = [.. mesh.Vertices.Select(v => v * new Vector3(1.6f, 1f, 1f))];
                mesh.MarkChanged();
                break;
            case Change.Layer:
                // The mask keeps every layer but 5, so the two lines together take the box out of
                // the main camera's picture.
                scene.Box.Layer = 5;
                scene.Camera.CullingMask = ~(1 << 5);
                break;
        }
    }

    /// <summary>
    /// Colour and Camera leave the shadow map alone, since neither alters the light or the shape
    /// and place of what casts a shadow; the four changes after them must redraw it as well.
    /// </summary>
    [DisplayTheory]
    [InlineData(Change.Nothing, false, false)]
    [InlineData(Change.Colour, true, false)]
    [InlineData(Change.Camera, true, false)]
    [InlineData(Change.Move, true, true)]
    [InlineData(Change.Light, true, true)]
    [InlineData(Change.MeshEdit, true, true)]
    [InlineData(Change.Layer, true, true)]
    public void TheNextFrameDrawsExactlyWhatChanged(Change change, bool sceneRedrawn, bool shadowsRedrawn)
    {
        var r = window.Run(host =>
        {
            var scene = new TinyScene();
            var before = Snapshot.View(host, scene.Source);
            Apply(scene, change);
            // A single frame without Snapshot's settling, so the flags, the draw count and the
            // picture all belong to the first frame after the change.
            host.Frame(static _ => { }, scene.Source);
            var after = Pixels.Take(host.View.ReadImage());
            return new
            {
                host.Renderer.SceneRedrawn,
                host.Renderer.ShadowsRedrawn,
                host.LastStats.DrawCalls,
                Differs = before.CountDifferent(after),
                Red = (before.Centroid(Pixels.IsRed), after.Centroid(Pixels.IsRed)),
            };
        });

        Assert.Equal((sceneRedrawn, shadowsRedrawn), (r.SceneRedrawn, r.ShadowsRedrawn));
        if (!sceneRedrawn)
        {
            // A kept picture costs no draw calls and must match the earlier one in every pixel.
            Assert.Equal(0, r.DrawCalls);
            Assert.Equal(0, r.Differs);
            return;
        }
        Assert.True(r.DrawCalls > 0);
        // The change shows at once, not a frame late.
        Assert.True(r.Differs > 50, $"only {r.Differs} pixels changed");
        // The camera is only pitched down, so world X still runs to the right in the view, and
        // moving the box 1.5 m along it must carry the centre of the red pixels right.
        if (change == Change.Move)
            Assert.True(r.Red.Item2!.Value.X > r.Red.Item1!.Value.X + 10, $"box still at {r.Red.Item2}");
    }

    [DisplayFact]
    public void AStillSceneHasSmoothEdges()
    {
        // A box turned 45 degrees: from above its outline runs diagonally across the pixel grid.
        var rows = window.Run(host =>
        {
            var scene = new TinyScene();
            scene.Box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
            var picture = Snapshot.View(host, scene.Source);
            var centre = picture.Centroid(Pixels.IsRed)!.Value;
            // On each row through the box, the pixels between the floor and the box's left side.
            var blended = new List<int>();
            // Offsets -12 to 12 in steps of 2 give 13 rows, so the final check wants a blend on at
            // least 13 * 2 / 3 = 8 of them.
            for (int dy = -12; dy <= 12; dy += 2)
            {
                int y = (int)centre.Y + dy;
                int edge = 0;
                while (edge < (int)centre.X && !Pixels.IsRed(picture.At(edge, y)))
                    edge++;
                int between = 0;
                // Looks at up to five pixels around the first red one, because a blend may fall on
                // either side of the point where IsRed starts to pass.
                for (int x = Math.Max(edge - 2, 0); x <= edge + 2; x++)
                {
                    var c = picture.At(x, y);
                    // Red minus green is near 0 on the grey floor and large on the box, so a value
                    // between the two limits marks a mix of both.
                    int redness = c.R - c.G;
                    if (redness > 25 && redness < 110)
                        between++;
                }
                blended.Add(between);
            }
            return blended;
        });

        // A hard edge jumps from floor grey to box red; a smoothed one passes through blends.
        Assert.True(rows.Count(b => b > 0) >= rows.Count * 2 / 3, $"blended pixels per row: {string.Join(", ", rows)}");
    }
}
