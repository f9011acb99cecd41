/*
 * Builds the toy sketches, reached by kind name through the Recipes table. As with the other
 * kinds, each method gathers pieces into one mesh builder per colour, places them from the shared
 * base P, and finishes with a call that sets the collider and returns the sketch. The collider is
 * chosen by shape: a sphere for the ball, boxes for the dice, car and block, and a hull for the
 * rest. Sphere and box sizes are typed in by hand, so they must be changed along with the pieces
 * they enclose.
 */
using System.Numerics;

namespace PilePick.Playfield.Kinds;

internal static partial class KindShapes
{
    private const string Black = "#1c1c22";

    private static KindSketch Ball()
    {
        var k = new KindSketch("Ball");
        k.Part("#3d8ef0").Sphere(0.46f, P, 14, 9);
        // Two seams at right angles, so the ball reads as a toy ball and not a fruit.
        var seams = k.Part("#ffd23f");
        // A torus lies flat until turned; these two turns stand both rings upright, so they cross
        // at the top, where the camera looks.
        seams.Torus(0.45f, 0.045f, P.Rotated(90f, 0f, 0f), 20, 4);
        seams.Torus(0.45f, 0.045f, P.Rotated(0f, 0f, 90f), 20, 4);
        // Slightly more than the ball's 0.46, and a true sphere, so the raised seams do not
        // disturb its rolling.
        return k.Sphere(0.47f);
    }

    private static KindSketch RubberDuck()
    {
        var k = new KindSketch("RubberDuck");
        var yellow = k.Part("#ffd52e");
        yellow.Ellipsoid(new Vector3(0.34f, 0.26f, 0.46f), P.Moved(0f, -0.06f, -0.1f), 12, 7);
        yellow.Sphere(0.22f, P.Moved(0f, 0.14f, 0.26f), 10, 6);
        yellow.Ellipsoid(new Vector3(0.1f, 0.08f, 0.16f), P.Rotated(-30f, 0f, 0f).Moved(0f, 0.08f, -0.5f), 8, 4);
        var orange = k.Part("#ff8a00");
        orange.Ellipsoid(new Vector3(0.14f, 0.06f, 0.14f), P.Moved(0f, 0.1f, 0.5f), 8, 4);
        // Orange wings on its back mark it out among the yellow kinds.
        orange.Ellipsoid(new Vector3(0.12f, 0.05f, 0.24f), P.Rotated(0f, 0f, -20f).Moved(-0.22f, 0.1f, -0.14f), 8, 4);
        orange.Ellipsoid(new Vector3(0.12f, 0.05f, 0.24f), P.Rotated(0f, 0f, 20f).Moved(0.22f, 0.1f, -0.14f), 8, 4);
        // A blue sailor's cap sets it apart from the other yellow kinds.
        var cap = k.Part("#1e66d0");
        // The head's top is at y 0.36, so the wider brim at 0.34 sits around it and this crown
        // covers it.
        cap.Cylinder(0.15f, 0.08f, P.Moved(0f, 0.38f, 0.24f), 10);
        cap.Cylinder(0.2f, 0.03f, P.Moved(0f, 0.34f, 0.24f), 10);
        var eyes = k.Part(Black);
        // The eye centres are about 0.2 from the head's centre, inside its radius of 0.22, so only
        // a small bead of each stands out.
        eyes.Sphere(0.04f, P.Moved(-0.1f, 0.28f, 0.36f), 6, 3);
        eyes.Sphere(0.04f, P.Moved(0.1f, 0.28f, 0.36f), 6, 3);
        return k.Hull();
    }

    private static KindSketch Teddy()
    {
        // Lying on its back, face up.
        var k = new KindSketch("Teddy");
        var fur = k.Part("#a0693a");
        fur.Ellipsoid(new Vector3(0.3f, 0.2f, 0.34f), P.Moved(0f, 0f, -0.16f), 10, 6);
        fur.Sphere(0.25f, P.Moved(0f, 0.02f, 0.3f), 10, 6);
        fur.Sphere(0.1f, P.Moved(-0.19f, 0f, 0.5f), 6, 4);
        fur.Sphere(0.1f, P.Moved(0.19f, 0f, 0.5f), 6, 4);
        // The first two pairs are the arms, level with the top of the body, and the last two the
        // legs at its lower end.
        foreach (var (x, z) in new[] { (-0.32f, 0f), (0.32f, 0f), (-0.18f, -0.5f), (0.18f, -0.5f) })
            fur.Sphere(0.12f, P.Moved(x, -0.04f, z), 6, 4);
        var light = k.Part("#e7c08d");
        light.Ellipsoid(new Vector3(0.1f, 0.06f, 0.08f), P.Moved(0f, 0.22f, 0.24f), 6, 3);
        // The patch tops out at y 0.21 against the body's 0.2, so only a thin layer shows;
        // lowering it by more than 0.01 would hide it.
        light.Ellipsoid(new Vector3(0.18f, 0.05f, 0.2f), P.Moved(0f, 0.16f, -0.16f), 8, 3);
        var dark = k.Part("#2b1a10");
        dark.Sphere(0.04f, P.Moved(0f, 0.28f, 0.28f), 6, 3);
        dark.Sphere(0.03f, P.Moved(-0.09f, 0.22f, 0.38f), 5, 3);
        dark.Sphere(0.03f, P.Moved(0.09f, 0.22f, 0.38f), 5, 3);
        return k.Hull();
    }

    private static KindSketch Dice()
    {
        var k = new KindSketch("Dice");
        const float S = 0.9f, h = S / 2f;
        k.Part("#fbfbf7").RoundedBox(new Vector3(S), 0.12f, P, 2);
        var pips = k.Part("#1b1b1b");
        // Opposite faces add up to seven: 5 up (it reads as a die from above), 2 down, 1 and 6 on x, 3 and 4 on z.
        void Face(int count, Vector3 normal, Vector3 u, Vector3 v)
        {
            // A pip reaches 0.22 + 0.07 = 0.29 from the face's centre, short of 0.33, where the
            // rounded edge begins.
            const float o = 0.22f;
            (float, float)[] spots = count switch
            {
                1 => [(0f, 0f)],
                2 => [(-o, -o), (o, o)],
                3 => [(-o, -o), (0f, 0f), (o, o)],
                4 => [(-o, -o), (o, -o), (-o, o), (o, o)],
                5 => [(-o, -o), (o, -o), (0f, 0f), (-o, o), (o, o)],
                _ => [(-o, -o), (o, -o), (-o, 0f), (o, 0f), (-o, o), (o, o)],
            };
            foreach (var (a, b) in spots)
            {
                // The spot's two numbers run along the face's own axes u and v. For the 2 face,
                // spot (0.22, 0.22) lands at (0.22, -0.45, 0.22).
                var at = normal * h + u * a + v * b;
                // Flattens the pip to 0.3 along the normal, so on the top face its radii are 0.07,
                // 0.021 and 0.07. Abs gives opposite faces the same result; without it a negative
                // normal would stretch the pip to 1.7.
                var flat = Vector3.One - Vector3.Abs(normal) * 0.7f;
                pips.Ellipsoid(flat * 0.07f, P.Moved(at), 6, 2);
            }
        }
        Face(5, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(2, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(1, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        Face(6, -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        Face(3, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(4, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        // The pips stand about 0.02 outside this box, so they are seen but not felt and the die
        // rests on flat sides.
        return k.Box(new Vector3(S));
    }

    private static KindSketch YoYo()
    {
        var k = new KindSketch("YoYo");
        // Height 0 is the inner face, which slopes away towards the rim. With each half moved out
        // by 0.02, the slot is 0.04 wide at the middle and 0.12 at radius 0.36.
        var half = Profile(0f, 0f, 0.1f, 0f, 0.36f, 0.04f, 0.42f, 0.12f, 0.4f, 0.2f, 0.24f, 0.22f, 0f, 0.22f);
        var red = k.Part("#2a2a35");
        red.Lathe(half, P.Moved(0f, 0.02f, 0f), 16);
        red.Lathe(half, P.Rotated(180f, 0f, 0f).Moved(0f, -0.02f, 0f), 16);
        k.Part("#ffffff").Cylinder(0.14f, 0.05f, P.Moved(0f, 0.23f, 0f), 10);
        // The string starts at x 0.36, inside the rim's 0.42, and stays at y 0 so that it leaves
        // through the slot.
        k.Part("#f2e6c9").Tube([new(0.36f, 0f, 0f), new(0.5f, 0f, -0.1f), new(0.56f, 0f, -0.28f), new(0.5f, 0f, -0.45f)], 0.025f, P, 5, 1);
        return k.Hull();
    }

    private static KindSketch Rocket()
    {
        var k = new KindSketch("Rocket");
        // Nose up the screen, fins flat on the floor at the tail.
        var along = P.Rotated(90f, 0f, 0f);
        k.Part("#eef1f5").Lathe(Profile(0f, -0.42f, 0.16f, -0.42f, 0.24f, -0.3f, 0.25f, 0.05f, 0.2f, 0.22f, 0f, 0.22f), along, 12);
        var red = k.Part("#ef3b36");
        // The nose starts at 0.19, 0.03 below the body's end at 0.22, so no gap shows at the
        // joint.
        red.Lathe(Profile(0f, 0.19f, 0.2f, 0.19f, 0.16f, 0.36f, 0.07f, 0.5f, 0f, 0.54f), along, 12);
        red.Extrude(Outline(0.18f, -0.36f, 0.44f, -0.52f, 0.44f, -0.4f, 0.2f, -0.08f), 0.07f, P);
        // Mirrors the other fin with its points listed in reverse, because mirroring alone would
        // flip the outline's winding.
        red.Extrude(Outline(-0.2f, -0.08f, -0.44f, -0.4f, -0.44f, -0.52f, -0.18f, -0.36f), 0.07f, P);
        k.Part("#42a5f5").Cylinder(0.09f, 0.06f, P.Moved(0f, 0.23f, 0.02f), 10);
        k.Part("#ffb020").Cone(0.13f, 0.18f, P.Rotated(-90f, 0f, 0f).Moved(0f, 0f, -0.5f), 8);
        return k.Hull();
    }

    private static KindSketch ToyCar()
    {
        var k = new KindSketch("ToyCar");
        k.Part("#e53935").RoundedBox(new Vector3(0.56f, 0.26f, 1.0f), 0.1f, P.Moved(0f, -0.02f, 0f), 1);
        k.Part("#9fdcff").RoundedBox(new Vector3(0.46f, 0.22f, 0.5f), 0.08f, P.Moved(0f, 0.18f, -0.06f), 1);
        var wheels = k.Part("#26262c");
        foreach (var (x, z) in new[] { (-0.28f, 0.3f), (0.28f, 0.3f), (-0.28f, -0.3f), (0.28f, -0.3f) })
            wheels.Cylinder(0.14f, 0.1f, P.Rotated(0f, 0f, 90f).Moved(x, -0.12f, z), 8, bevel: 0.03f, bevelSegments: 1);
        // The box runs from the wheels' underside, -0.12 - 0.14 = -0.26, to the cabin roof at
        // 0.29: 0.55 high, centred at 0.015. Its width of 0.66 takes in the wheels.
        return k.Box(new Vector3(0.66f, 0.55f, 1.0f), new Vector3(0f, 0.015f, 0f));
    }

    private static KindSketch Block()
    {
        var k = new KindSketch("Block");
        const float Height = 0.36f;
        k.Part("#2f6fd6").RoundedBox(new Vector3(0.52f, Height, 1.0f), 0.04f, P, 1);
        var studs = k.Part("#5a93ea");
        // Two by four studs spaced evenly about the centre: x is -0.13 or 0.13, and z runs from
        // -0.375 to 0.375 in steps of 0.25.
        for (int x = 0; x < 2; x++)
        {
            for (int z = 0; z < 4; z++)
                studs.Cylinder(0.085f, 0.1f, P.Moved(-0.13f + 0.26f * x, Height / 2f + 0.05f, -0.375f + 0.25f * z), 8);
        }
        // Raised by half the studs' 0.1 height, so the box spans y -0.18 to 0.28 and covers studs
        // and body as one smooth shape.
        return k.Box(new Vector3(0.52f, Height + 0.1f, 1.0f), new Vector3(0f, 0.05f, 0f));
    }
}
