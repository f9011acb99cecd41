/*
 * Sketches sweets and cakes, layering coloured parts so that each layer touches or slightly sinks
 * into the one it rests on. Heights and offsets are therefore tied to the thickness of the
 * neighbouring parts, and changing one size can open a gap or bury a detail. The collider is
 * chosen last from how the outline would roll: a box around the cupcake, a capsule for the candy
 * and the hull elsewhere. Being convex, the hull also closes the donut's hole, so nothing can drop
 * through it.
 */
using System.Numerics;

namespace PilePick.Playfield.Kinds;

internal static partial class KindShapes
{
    private static KindSketch Donut()
    {
        var k = new KindSketch("Donut");
        k.Part("#d89a5b").Torus(0.36f, 0.17f, P, 14, 8);
        // The icing: a flattened copy of the ring raised over the top half.
        k.Part("#ff78b4").Torus(0.36f, 0.165f, P.Scaled(1.03f, 0.55f, 1.03f).Moved(0f, 0.07f, 0f), 14, 6);
        var sprinkles = k.Part("#fff3a0");
        // Each sprinkle is laid flat, then turned, then moved; moving it first would swing it off
        // its place on the ring. Multiplying the angle by 1.7 varies the directions: the one at
        // 100 degrees is turned by 170.
        foreach (var (deg, at) in AroundY(7, 0.36f, 0.16f, 20f))
            sprinkles.Capsule(0.022f, 0.12f, P.Rotated(0f, 0f, 90f).Rotated(0f, deg * 1.7f, 0f).Moved(at), 4, 1);
        return k.Hull();
    }

    private static KindSketch Cupcake()
    {
        // On its side, frosting up the screen: the cup-and-dome outline tells it from the round kinds.
        var k = new KindSketch("Cupcake");
        // Places a part by its height in the upright cake, then tips the cake over. Scaling comes
        // last, so it enlarges the spacing along with the parts: a height of 0.38 ends up at z
        // 0.437.
        ShapePart At(float y) => P.Moved(0f, y, 0f).Rotated(90f, 0f, 0f).Scaled(1.15f);
        k.Part("#4fb6e8").Frustum(0.34f, 0.44f, 0.36f, At(-0.2f), 10);
        var frosting = k.Part("#a5e6c8");
        frosting.Torus(0.34f, 0.13f, At(0.02f), 14, 6);
        frosting.Torus(0.2f, 0.12f, At(0.14f), 12, 6);
        frosting.Sphere(0.14f, At(0.22f), 10, 5);
        k.Part("#e0203a").Sphere(0.09f, At(0.38f), 8, 5);
        // On its side its hull is a cone that rolls round; a box lies still.
        return k.BoxAround();
    }

    private static KindSketch Lollipop()
    {
        var k = new KindSketch("Lollipop");
        var disc = new Vector3(0f, 0f, 0.22f);
        k.Part("#e6338c").Cylinder(0.38f, 0.16f, P.Moved(disc), 16, bevel: 0.06f, bevelSegments: 1);
        var swirl = new List<Vector3>();
        for (int i = 0; i <= 18; i++)
        {
            // Runs from 0 to 1 over 19 points, winding 1.6 turns while the radius grows from 0.06
            // to 0.32, inside the disc's 0.38.
            float t = i / 18f;
            float a = t * MathF.Tau * 1.6f;
            float r = 0.06f + 0.26f * t;
            swirl.Add(disc + new Vector3(MathF.Cos(a) * r, 0.085f, MathF.Sin(a) * r));
        }
        k.Part("#fff7fb").Tube(swirl, 0.035f, P, 5, 1);
        // The disc's lower edge is at 0.22 - 0.38 = -0.16, so the stick begins 0.02 inside it.
        k.Part("#f3efe6").Tube([new(0f, 0f, -0.14f), new(0f, 0f, -0.64f)], 0.045f, P, 6, 1);
        return k.Hull();
    }

    private static KindSketch Candy()
    {
        var k = new KindSketch("Candy");
        k.Part("#8e3fd0").Capsule(0.22f, 0.62f, P.Rotated(0f, 0f, 90f), 12, 3);
        // The twisted wrapper ends flare out on both sides.
        var ends = k.Part("#c79bf2");
        // One flare, opening along +y, serves both ends: the opposite turns below point it
        // outwards to +x and to -x.
        var bow = Profile(0f, 0f, 0.06f, 0f, 0.2f, 0.2f, 0.24f, 0.26f, 0f, 0.27f);
        ends.Lathe(bow, P.Rotated(0f, 0f, -90f).Moved(0.26f, 0f, 0f), 10);
        ends.Lathe(bow, P.Rotated(0f, 0f, 90f).Moved(-0.26f, 0f, 0f), 10);
        // The length runs from flare to flare, 2 × (0.26 + 0.27) = 1.06, while the radius follows
        // the body and not the wider flares.
        return k.Capsule(0.23f, 1.06f, CapsuleDirection.XAxis);
    }

    private static KindSketch IceCream()
    {
        var k = new KindSketch("IceCream");
        // The cone points down the screen, the scoops sit at the top.
        k.Part("#dea35a").Cone(0.27f, 0.72f, P.Rotated(-90f, 0f, 0f).Moved(0f, 0f, -0.26f), 10);
        // Reaches down to z -0.14, past the cone's mouth at 0.1, so the scoop sits in the cone.
        k.Part("#7b4a2e").Sphere(0.3f, P.Moved(0f, 0f, 0.16f), 12, 7);
        k.Part("#8fe3c0").Sphere(0.24f, P.Moved(0f, 0.02f, 0.46f), 12, 7);
        return k.Hull();
    }

    private static KindSketch Cookie()
    {
        var k = new KindSketch("Cookie");
        k.Part("#d9a35e").Cylinder(0.5f, 0.16f, P, 18, bevel: 0.06f, bevelSegments: 2);
        var chips = k.Part("#4a2a17");
        // Centred on the top face, 0.08 up, so the lower half of each chip is buried in the
        // cookie.
        foreach (var at in new[] { new Vector2(-0.22f, 0.18f), new Vector2(0.16f, 0.24f), new Vector2(0.02f, -0.02f), new Vector2(-0.2f, -0.22f), new Vector2(0.24f, -0.16f), new Vector2(0.02f, -0.34f) })
            chips.Ellipsoid(new Vector3(0.12f, 0.04f, 0.12f), P.Moved(at.X, 0.08f, at.Y), 6, 3);
        return k.Hull();
    }

    private static KindSketch Macaron()
    {
        // On its edge: the two shells and the filling show as stripes.
        var k = new KindSketch("Macaron");
        var shell = Profile(0f, 0f, 0.42f, 0f, 0.48f, 0.05f, 0.45f, 0.14f, 0.3f, 0.2f, 0f, 0.22f);
        var lying = P.Rotated(90f, 0f, 0f);
        var pink = k.Part("#4a90d9");
        pink.Lathe(shell, lying.Moved(0f, 0f, 0.07f), 14);
        // Turned the other way, so this dome faces outwards too. Both flat faces lie 0.07 from the
        // middle and the filling reaches 0.08, which closes the seams.
        pink.Lathe(shell, P.Rotated(-90f, 0f, 0f).Moved(0f, 0f, -0.07f), 14);
        k.Part("#fff5df").Cylinder(0.42f, 0.16f, lying, 14);
        return k.Hull();
    }

    private static KindSketch CakeSlice()
    {
        var k = new KindSketch("CakeSlice");
        // A 44 degree wedge, point down the screen.
        var wedge = new List<Vector2> { new(0f, -0.55f) };
        for (int i = 0; i <= 5; i++)
        {
            // Spreads the 44 degrees evenly about 90, from 68 to 112. The arc's centre lies 0.05
            // above the wedge's point.
            float a = (68f + 44f * i / 5f) * MathF.PI / 180f;
            wedge.Add(new Vector2(MathF.Cos(a), MathF.Sin(a) - 0.55f + 0.05f) * 1f);
        }
        var sponge = k.Part("#f5d58e");
        // The layers stack without gaps: sponge from -0.24 to -0.08, cream to -0.03, sponge to
        // 0.11 and icing to 0.17. A new thickness means moving the layers above it.
        sponge.Extrude(wedge, 0.16f, P.Moved(0f, -0.16f, 0f), bevel: 0.02f, bevelSegments: 1);
        sponge.Extrude(wedge, 0.14f, P.Moved(0f, 0.04f, 0f), bevel: 0.02f, bevelSegments: 1);
        k.Part("#fffaf0").Extrude(wedge, 0.05f, P.Moved(0f, -0.055f, 0f));
        k.Part("#f78fb3").Extrude(wedge, 0.06f, P.Moved(0f, 0.14f, 0f), bevel: 0.02f, bevelSegments: 1);
        // Its lowest point, 0.12, lies below the icing's top at 0.17, so it looks pressed in.
        k.Part("#e11d3c").Sphere(0.1f, P.Moved(0f, 0.22f, 0.28f), 8, 5);
        return k.Hull();
    }
}
