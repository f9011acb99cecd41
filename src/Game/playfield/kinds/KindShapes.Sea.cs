/*
 * Sketches sea creatures and objects as pictures lying in the x-z plane, with x across the screen
 * and z up it. Each method adds its parts to one KindSketch and returns it through Hull, so fins,
 * legs and flukes all count towards the collision shape. Paired features come from a loop over
 * side, -1 and 1, which multiplies x to mirror them. Where parts must meet, their coordinates are
 * worked out from the same angles and radii, and those numbers have to change together.
 */
using System.Numerics;

namespace PilePick.Playfield.Kinds;

internal static partial class KindShapes
{
    private static KindSketch Seashell()
    {
        // A scallop: a ribbed fan with a small hinge at its base.
        var k = new KindSketch("Seashell");
        var fan = new List<Vector2> { new(0f, -0.4f) };
        const int Ribs = 7;
        // Gives 15 rim points after the hinge point: even ones at radius 0.74 are the crests, odd
        // ones at 0.68 the grooves.
        for (int i = 0; i <= Ribs * 2; i++)
        {
            // Sweeps from 152 down to 28 degrees, evenly about 90, so i = 7 points straight up the
            // screen.
            float a = (152f - 124f * i / (Ribs * 2f)) * MathF.PI / 180f;
            float r = i % 2 == 0 ? 0.74f : 0.68f;
            fan.Add(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r - 0.4f));
        }
        k.Part("#4db6ac").Extrude(fan, 0.18f, P, bevel: 0.06f, bevelSegments: 2);
        var ribs = k.Part("#e0f2f1");
        for (int i = 0; i <= Ribs; i++)
        {
            // Covers the same sweep in half as many steps, so rib i runs towards rim point 2i,
            // which is a crest.
            float a = (152f - 124f * i / Ribs) * MathF.PI / 180f;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            // Starts on the top face, half of the 0.18 thickness. The rib ends 0.12 + 0.52 = 0.64
            // from the hinge, short of the rim, and dips by 0.02 on the way.
            var from = new Vector3(0f, 0.09f, -0.4f) + dir * 0.12f;
            ribs.Tube([from, from + dir * 0.52f + new Vector3(0f, -0.02f, 0f)], [0.035f, 0.02f], P, 4, 1);
        }
        k.Part("#f08a5d").RoundedBox(new Vector3(0.3f, 0.16f, 0.16f), 0.05f, P.Moved(0f, 0f, -0.42f), 1);
        return k.Hull();
    }

    private static KindSketch Starfish()
    {
        var k = new KindSketch("Starfish");
        k.Part("#ff6b4a").Extrude(StarOutline(5, 0.6f, 0.28f), 0.22f, P, bevel: 0.09f, bevelSegments: 2);
        var bumps = k.Part("#ffd1a6");
        bumps.Sphere(0.06f, P.Moved(0f, 0.1f, 0f), 6, 3);
        // Five bumps for five arms; the count has to match the star outline above.
        foreach (var (_, at) in AroundY(5, 0.3f, 0.1f))
            bumps.Sphere(0.05f, P.Moved(at), 6, 3);
        return k.Hull();
    }

    private static KindSketch Fish()
    {
        // A clownfish swimming to the right.
        var k = new KindSketch("Fish");
        var orange = k.Part("#ff7b14");
        orange.Ellipsoid(new Vector3(0.42f, 0.2f, 0.28f), P.Moved(0.08f, 0f, 0f), 14, 8);
        // The third pair, (-0.5, 0), lies inside the line between the two tail tips and cuts the
        // fork.
        orange.Extrude(Outline(-0.3f, 0f, -0.56f, 0.26f, -0.5f, 0f, -0.56f, -0.26f), 0.08f, P, bevel: 0.02f, bevelSegments: 1);
        orange.Extrude(Outline(-0.12f, 0.2f, 0.18f, 0.26f, 0.06f, 0.4f), 0.05f, P);
        var white = k.Part("#ffffff");
        // Scaled before it is turned upright: z at 1.4 makes the ring 0.2 high by 0.28 wide, like
        // the body's cross-section, and y becomes the stripe's width along the body. The second
        // ring is narrower because the body tapers there.
        white.Torus(0.2f, 0.045f, P.Scaled(1f, 1.05f, 1.4f).Rotated(0f, 0f, 90f).Moved(0.24f, 0f, 0f), 14, 4);
        white.Torus(0.2f, 0.045f, P.Scaled(1f, 1f, 1.3f).Rotated(0f, 0f, 90f).Moved(-0.14f, 0f, 0f), 14, 4);
        k.Part(Black).Sphere(0.05f, P.Moved(0.36f, 0.12f, 0.06f), 6, 3);
        return k.Hull();
    }

    private static KindSketch Anchor()
    {
        var k = new KindSketch("Anchor");
        var iron = k.Part("#33475b");
        iron.Tube([new(0f, 0f, -0.46f), new(0f, 0f, 0.3f)], 0.06f, P, 8, 1);
        iron.Tube([new(-0.22f, 0f, 0.18f), new(0.22f, 0f, 0.18f)], 0.05f, P, 6, 1);
        // The arms curve up from the crown at the bottom and end in flukes.
        iron.Tube(MeshBuilder.ArcPath(new Vector2(0f, -0.1f), 0.38f, 200f, 340f, 8), 0.055f, P.Rotated(90f, 0f, 0f), 8, 1);
        foreach (float side in new[] { -1f, 1f })
        {
            // The same point where the arc above ends: 200 and 340 degrees are both 20 below
            // level, giving x = ±0.357 and z = -0.23. Changing the arc's centre, radius or angles
            // means changing this too.
            var tip = new Vector2(side * 0.38f * MathF.Cos(20f * MathF.PI / 180f), -0.1f - 0.38f * MathF.Sin(20f * MathF.PI / 180f));
            iron.Extrude(Outline(tip.X - 0.09f, tip.Y - 0.04f, tip.X + 0.09f, tip.Y - 0.04f, tip.X + side * 0.02f, tip.Y + 0.16f), 0.08f, P);
        }
        // The ring's lower edge, 0.44 - 0.15 = 0.29, just overlaps the shank's end at 0.3.
        k.Part("#f2c14e").Torus(0.11f, 0.04f, P.Moved(0f, 0f, 0.44f), 12, 5);
        return k.Hull();
    }

    private static KindSketch Sailboat()
    {
        // On its side: hull, mast and sails show as a picture of a boat.
        var k = new KindSketch("Sailboat");
        k.Part("#1f6fd1").Extrude(Outline(-0.5f, -0.16f, 0.54f, -0.16f, 0.38f, -0.42f, -0.36f, -0.42f), 0.26f, P, bevel: 0.06f, bevelSegments: 1);
        var mast = k.Part("#8b5a2b");
        // Spans z from -0.17 to 0.61, so its foot sinks 0.01 into the hull, whose deck is at
        // -0.16.
        mast.RoundedBox(new Vector3(0.06f, 0.1f, 0.78f), 0.02f, P.Moved(0f, 0f, 0.22f), 1);
        var sails = k.Part("#f7f7f2");
        // Both sails start 0.05 from the centre line while the mast ends at 0.03, so a narrow gap
        // keeps the mast visible between them.
        sails.Extrude(Outline(0.05f, -0.1f, 0.46f, -0.1f, 0.05f, 0.56f), 0.05f, P, bevel: 0.015f, bevelSegments: 1);
        sails.Extrude(Outline(-0.05f, -0.06f, -0.05f, 0.44f, -0.36f, -0.06f), 0.05f, P, bevel: 0.015f, bevelSegments: 1);
        k.Part("#e53935").Extrude(Outline(0.03f, 0.54f, 0.2f, 0.5f, 0.03f, 0.44f), 0.04f, P);
        return k.Hull();
    }

    private static KindSketch Crab()
    {
        var k = new KindSketch("Crab");
        var shell = k.Part("#f2502a");
        shell.Ellipsoid(new Vector3(0.34f, 0.15f, 0.26f), P, 10, 6);
        foreach (float side in new[] { -1f, 1f })
        {
            for (int leg = 0; leg < 3; leg++)
            {
                // The three legs leave the shell at z -0.14, -0.02 and 0.1.
                float z = -0.14f + 0.12f * leg;
                shell.Tube([new(side * 0.26f, 0f, z), new(side * 0.44f, 0.02f, z - 0.06f), new(side * 0.52f, -0.08f, z - 0.14f)], 0.035f, P, 4, 1);
            }
            shell.Tube([new(side * 0.18f, 0f, 0.18f), new(side * 0.28f, 0f, 0.34f)], 0.045f, P, 5, 1);
            // The turn takes the sign of side as well; mirroring the position alone would angle
            // both claws the same way.
            shell.Ellipsoid(new Vector3(0.12f, 0.07f, 0.14f), P.Rotated(0f, side * 20f, 0f).Moved(side * 0.3f, 0f, 0.44f), 8, 4);
        }
        var eyes = k.Part("#fffaf0");
        eyes.Sphere(0.06f, P.Moved(-0.09f, 0.14f, 0.22f), 6, 3);
        eyes.Sphere(0.06f, P.Moved(0.09f, 0.14f, 0.22f), 6, 3);
        var pupils = k.Part(Black);
        // Offset 0.05 from the eye's centre with radius 0.03, so the pupil stands 0.02 out of the
        // 0.06 eyeball.
        pupils.Sphere(0.03f, P.Moved(-0.09f, 0.18f, 0.25f), 5, 2);
        pupils.Sphere(0.03f, P.Moved(0.09f, 0.18f, 0.25f), 5, 2);
        return k.Hull();
    }
}
