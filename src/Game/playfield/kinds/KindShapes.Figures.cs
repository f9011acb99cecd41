/*
 * Sketches geometric and symbol-like kinds out of coloured primitives. Each method opens a
 * KindSketch, adds parts whose placements start from P, and ends with the call that picks the
 * collision shape: a box for the cube, the hull of the drawn parts for the others. Placement steps
 * apply from left to right, so a turn written before a move spins a shape about its own centre.
 * Flat outlines lie in x-z, with their thickness along y, towards the camera.
 */
using System.Numerics;

namespace PilePick.Playfield.Kinds;

internal static partial class KindShapes
{
    private static KindSketch Star()
    {
        var k = new KindSketch("Star");
        k.Part("#ffc21c").Extrude(StarOutline(5, 0.62f, 0.27f), 0.28f, P, bevel: 0.07f, bevelSegments: 2);
        k.Part("#e07b00").Extrude(StarOutline(5, 0.3f, 0.13f), 0.04f, P.Moved(0f, 0.15f, 0f), bevel: 0.015f, bevelSegments: 1);
        return k.Hull();
    }

    private static KindSketch Heart()
    {
        var k = new KindSketch("Heart");
        k.Part("#ff3f7a").Extrude(HeartOutline(1.1f), 0.3f, P, bevel: 0.08f, bevelSegments: 2);
        k.Part("#ffd0df").Ellipsoid(new Vector3(0.1f, 0.04f, 0.07f), P.Rotated(0f, 30f, 0f).Moved(-0.24f, 0.15f, 0.2f), 8, 4);
        return k.Hull();
    }

    private static KindSketch Ring()
    {
        var k = new KindSketch("Ring");
        k.Part("#b8860b").Torus(0.38f, 0.085f, P, 20, 6);
        // The stone set into the band at the top of the ring.
        var stone = new Vector3(0f, 0.02f, 0.44f);
        k.Part("#cfd8dc").Cylinder(0.12f, 0.1f, P.Rotated(90f, 0f, 0f).Moved(stone), 8);
        // The profile's lower point, at -0.1, is turned to face the band and lands at z 0.54 - 0.1
        // = 0.44, the middle of the setting, so no gap shows below the gem.
        k.Part("#e0245e").Lathe([new(0f, -0.1f), new(0.14f, 0.02f, true), new(0.08f, 0.08f, true), new(0f, 0.08f)], P.Rotated(90f, 0f, 0f).Moved(stone + new Vector3(0f, 0f, 0.1f)), 8);
        return k.Hull();
    }

    private static KindSketch Pyramid()
    {
        var k = new KindSketch("Pyramid");
        // Four segments make a square base, turned so its sides face the screen edges.
        k.Part("#d4a23a").Frustum(0.72f, 0.14f, 0.8f, P.Rotated(0f, 45f, 0f), 4).FlatShaded();
        // Half of both heights, 0.4 + 0.08 = 0.48, puts the tip right on the frustum, whose top
        // radius it shares; change these sizes together.
        k.Part("#f5deb3").Cone(0.14f, 0.16f, P.Rotated(0f, 45f, 0f).Moved(0f, 0.48f, 0f), 4).FlatShaded();
        return k.Hull();
    }

    private static KindSketch Cube()
    {
        var k = new KindSketch("Cube");
        k.Part("#2f7fe8").RoundedBox(new Vector3(0.92f), 0.1f, P, 2);
        var faces = k.Part("#8cc4ff");
        for (int axis = 0; axis < 3; axis++)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                // A plate thin along the current axis: axis 0 with side -1 gives 0.04 by 0.62 by
                // 0.62 at x = -0.46, on the body's face, so half its thickness stands out.
                var size = new Vector3(0.62f);
                size[axis] = 0.04f;
                var at = Vector3.Zero;
                at[axis] = side * 0.46f;
                faces.RoundedBox(size, 0f, P.Moved(at));
            }
        }
        // Lies between the body's 0.92 and the 0.96 measured across opposite plates.
        return k.Box(new Vector3(0.94f));
    }

    private static KindSketch Gem()
    {
        var k = new KindSketch("Gem");
        // A brilliant cut: a pointed pavilion below the girdle, a flat table on top.
        k.Part("#0a1f66").Lathe([new(0f, -0.34f), new(0.55f, 0.02f, true), new(0f, 0.02f)], P, 8).FlatShaded();
        k.Part("#1f3fa8").Lathe([new(0f, 0.02f), new(0.55f, 0.02f, true), new(0.34f, 0.2f, true), new(0f, 0.2f)], P, 8).FlatShaded();
        return k.Hull();
    }

    private static KindSketch Crescent()
    {
        var k = new KindSketch("Crescent");
        // A C-shaped tube, fat in the middle and thin at the horns, flattened onto the floor.
        var path = MeshBuilder.ArcPath(Vector2.Zero, 0.36f, 55f, 305f, 12);
        // One radius per path point, following half a sine wave: 0.03 at both ends, 0.22 in the
        // middle.
        var radii = new float[path.Length];
        for (int i = 0; i < radii.Length; i++)
            radii[i] = 0.03f + 0.19f * MathF.Sin(MathF.PI * i / (radii.Length - 1));
        k.Part("#6a5acd").Tube(path, radii, P.Scaled(1f, 1f, 0.7f).Rotated(90f, 0f, 0f).Moved(0.04f, 0f, 0f), 10, 1);
        k.Part("#ffe45c").Extrude(StarOutline(4, 0.13f, 0.05f), 0.08f, P.Moved(0.3f, 0f, 0.02f), bevel: 0.02f, bevelSegments: 1);
        return k.Hull();
    }

    private static KindSketch Cylinder()
    {
        var k = new KindSketch("Cylinder");
        var lying = P.Rotated(0f, 0f, 90f);
        k.Part("#ff6b3d").Cylinder(0.34f, 0.98f, lying, 14, bevel: 0.05f, bevelSegments: 1);
        var bands = k.Part("#fff0d6");
        // The bands are 0.01 wider than the body, so they show instead of sharing its surface.
        bands.Cylinder(0.35f, 0.1f, lying.Moved(-0.27f, 0f, 0f), 14);
        bands.Cylinder(0.35f, 0.1f, lying.Moved(0.27f, 0f, 0f), 14);
        return k.Hull();
    }
}
