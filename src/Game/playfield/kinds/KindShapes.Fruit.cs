/*
 * Sketches fruit from turned profiles, spheres, swept tubes and extruded outlines, with stems,
 * leaves and seeds as parts in their own colours. Details are placed by hand-set coordinates that
 * match the body's surface, so a change to a body's size or turn has to be carried into them. The
 * closing call chooses the collider: a sphere or capsule where the body is close to one, otherwise
 * the hull, which takes in stems and leaves too. A turn of 90 degrees about x lays a shape built
 * along y onto z, up the screen.
 */
using System.Numerics;

namespace PilePick.Playfield.Kinds;

internal static partial class KindShapes
{
    private const string Stem = "#6d4c2f";
    private const string LeafGreen = "#3fae4a";

    private static KindSketch Apple()
    {
        var k = new KindSketch("Apple");
        // The numbers are radius and height pairs from bottom to top. Both ends sit on the axis,
        // at -0.38 and 0.34, inside the outermost heights of -0.44 and 0.42, which makes the
        // hollows at base and stem.
        k.Part("#8bc34a").Lathe(Profile(0f, -0.38f, 0.22f, -0.44f, 0.42f, -0.32f, 0.51f, -0.08f, 0.5f, 0.16f, 0.4f, 0.36f, 0.2f, 0.42f, 0f, 0.34f), P, 16);
        k.Part(Stem).Tube([new(0f, 0.3f, 0f), new(0.02f, 0.4f, 0.03f), new(0.05f, 0.46f, 0.05f)], 0.035f, P, 6, 1);
        k.Part("#1f6b2a").Extrude(LeafOutline(0.44f, 0.24f), 0.04f, P.Rotated(-12f, -35f, 0f).Moved(0.05f, 0.42f, 0.05f));
        // A compromise between the widest radius, 0.51, and the lower top and base; stem and leaf
        // do not shape it, so the apple rolls as a ball.
        return k.Sphere(0.48f, new Vector3(0f, 0f, 0f));
    }

    private static KindSketch Pear()
    {
        // Lying along the screen so its bulb and neck show from above.
        var k = new KindSketch("Pear");
        var lying = P.Rotated(90f, 0f, 0f);
        k.Part("#b5773a").Lathe(Profile(0f, -0.52f, 0.26f, -0.48f, 0.4f, -0.3f, 0.42f, -0.08f, 0.32f, 0.12f, 0.22f, 0.3f, 0.17f, 0.44f, 0.09f, 0.52f, 0f, 0.54f), lying, 14);
        // Starts at z 0.5, inside the neck that ends at 0.54, so the joint is hidden.
        k.Part(Stem).Tube([new(0f, 0f, 0.5f), new(0.02f, 0.03f, 0.62f), new(0.06f, 0.05f, 0.68f)], 0.035f, P, 6, 1);
        k.Part(LeafGreen).Extrude(LeafOutline(0.28f, 0.15f), 0.04f, P.Rotated(0f, 50f, 0f).Moved(0.04f, 0.08f, 0.6f));
        return k.Hull();
    }

    private static KindSketch Banana()
    {
        var k = new KindSketch("Banana");
        // A curved, tapering tube flat on the floor (the arc turned from x-y into x-z).
        var path = MeshBuilder.ArcPath(new Vector2(0f, -0.5f), 0.66f, 150f, 30f, 8);
        // One radius for each of the nine points that eight arc steps give; change the step count
        // and this list together, and the spot loop below, which skips both end points.
        float[] radii = [0.05f, 0.11f, 0.15f, 0.17f, 0.17f, 0.17f, 0.15f, 0.11f, 0.06f];
        // Slightly flattened, so it lies on its side instead of rocking on its curve.
        k.Part("#f4c430").Tube(path, radii, P.Scaled(1f, 1f, 0.8f).Rotated(90f, 0f, 0f), 10, 1);
        // The arc runs from 150 to 30 degrees, so the last point is the right end, about (0.57,
        // -0.17), and the first its mirror on the left. The path's y is used as z below, to follow
        // the turned tube.
        var tip = path[^1];
        var brown = k.Part("#5b4226");
        // Ripe spots along the top, so it reads as a banana whatever the colour vision.
        for (int i = 1; i <= 7; i++)
            brown.Ellipsoid(new Vector3(0.11f, 0.03f, 0.08f), P.Moved(path[i].X, 0.13f, path[i].Y), 6, 3);
        brown.Sphere(0.06f, P.Moved(path[0].X, 0f, path[0].Y), 6, 4);
        brown.Tube([new(tip.X, 0f, tip.Y), new(tip.X + 0.06f, 0.01f, tip.Y - 0.08f), new(tip.X + 0.1f, 0.02f, tip.Y - 0.15f)], 0.045f, P, 6, 1);
        return k.Hull();
    }

    private static KindSketch Cherry()
    {
        var k = new KindSketch("Cherry");
        var red = k.Part("#b3122e");
        red.Sphere(0.24f, P.Moved(-0.22f, 0f, -0.2f), 12, 8);
        red.Sphere(0.24f, P.Moved(0.24f, 0f, -0.26f), 12, 8);
        var stem = k.Part("#4f7a28");
        // Both stems begin inside their cherry and end at the same point, where the leaf is
        // attached too; move all three together.
        stem.Tube([new(-0.2f, 0.14f, -0.08f), new(-0.12f, 0.06f, 0.18f), new(0.02f, -0.08f, 0.4f)], 0.03f, P, 5, 1);
        stem.Tube([new(0.22f, 0.14f, -0.14f), new(0.14f, 0.06f, 0.16f), new(0.02f, -0.08f, 0.4f)], 0.03f, P, 5, 1);
        k.Part(LeafGreen).Extrude(LeafOutline(0.34f, 0.17f), 0.04f, P.Rotated(0f, 40f, 0f).Moved(0.02f, -0.08f, 0.4f));
        return k.Hull();
    }

    private static KindSketch Lemon()
    {
        var k = new KindSketch("Lemon");
        var lying = P.Rotated(0f, 0f, 90f);
        k.Part("#ffe93b").Lathe(Profile(0f, -0.58f, 0.07f, -0.52f, 0.22f, -0.4f, 0.33f, -0.2f, 0.36f, 0f, 0.33f, 0.2f, 0.22f, 0.4f, 0.07f, 0.52f, 0f, 0.58f), lying, 14);
        var leaves = k.Part("#2e7d32");
        // Two leaves on top near its stem end: a lemon reads as more than a pale oval.
        leaves.Extrude(LeafOutline(0.44f, 0.24f), 0.04f, P.Rotated(0f, 60f, 0f).Moved(-0.34f, 0.3f, 0.02f));
        leaves.Extrude(LeafOutline(0.38f, 0.22f), 0.04f, P.Rotated(0f, 120f, 0f).Moved(-0.34f, 0.29f, -0.02f));
        // Follows the drawn body, 1.16 long and 0.36 in radius, and leaves the leaves out. The
        // axis is x because the profile was turned about z.
        return k.Capsule(0.35f, 1.14f, CapsuleDirection.XAxis);
    }

    private static KindSketch Orange()
    {
        // Cut in half, cut face up: the pale segments tell it from the other round fruit.
        var k = new KindSketch("Orange");
        // The last two pairs run from the rim straight to the axis at height 0, which makes the
        // flat cut face.
        k.Part("#e0700a").Lathe(Profile(0f, -0.42f, 0.26f, -0.38f, 0.42f, -0.24f, 0.5f, -0.06f, 0.5f, 0f, 0f, 0f), P, 16);
        k.Part("#ff9f1c").Cylinder(0.45f, 0.04f, P.Moved(0f, 0.01f, 0f), 16);
        // An inner radius of 0.045 against 0.43 turns the star into eight thin spokes. They rest
        // on the disc's top, 0.01 + 0.02 = 0.03.
        k.Part("#fff3d6").Extrude(StarOutline(8, 0.43f, 0.045f), 0.02f, P.Moved(0f, 0.04f, 0f));
        return k.Hull();
    }

    private static KindSketch Strawberry()
    {
        var k = new KindSketch("Strawberry");
        // Point down the screen, leafy crown at the top.
        var lying = P.Rotated(90f, 0f, 0f);
        k.Part("#d81b60").Lathe(Profile(0f, -0.5f, 0.1f, -0.44f, 0.24f, -0.26f, 0.34f, -0.04f, 0.38f, 0.14f, 0.32f, 0.3f, 0.16f, 0.38f, 0f, 0.39f), lying, 14);
        var seeds = k.Part("#fff59d");
        // Takes only x and z from the ring and sets the height by hand, since the berry's surface
        // is curved; the inner seeds below sit higher, at 0.34, nearer the crest.
        foreach (var (_, at) in AroundY(5, 0.28f, 0.05f, 70f))
            seeds.Ellipsoid(new Vector3(0.06f, 0.03f, 0.07f), P.Moved(at.X * 0.9f, 0.3f, at.Z * 0.9f - 0.05f), 6, 3);
        foreach (var (_, at) in AroundY(3, 0.12f, 0.05f, 90f))
            seeds.Ellipsoid(new Vector3(0.06f, 0.03f, 0.07f), P.Moved(at.X, 0.34f, at.Z - 0.2f), 6, 3);
        k.Part("#2f9e44").Extrude(StarOutline(6, 0.3f, 0.12f), 0.06f, P.Rotated(90f, 0f, 0f).Moved(0f, 0f, 0.4f));
        return k.Hull();
    }

    private static KindSketch WatermelonSlice()
    {
        var k = new KindSketch("WatermelonSlice");
        // A wedge cut from a round melon: the rind is the arc at the bottom, the point at the top.
        var apex = new Vector2(0f, 0.5f);
        const float R = 1.0f;
        var flesh = new List<Vector2> { apex };
        var rind = new List<Vector2>();
        for (int i = 0; i <= 8; i++)
        {
            // Angles around the apex, with 270 straight down: i = 0 gives 235, i = 4 gives 270 and
            // i = 8 gives 305.
            float a = (235f + 70f * i / 8f) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The flesh reaches 0.86 and the rind starts at 0.84, so they overlap by 0.02 and
            // leave no gap.
            flesh.Add(apex + dir * (R - 0.14f));
            rind.Add(apex + dir * (R - 0.16f));
        }
        // Goes back along the outer edge, so the rind's 18 points form one closed band; running
        // forwards again would make the outline cross itself.
        for (int i = 8; i >= 0; i--)
        {
            float a = (235f + 70f * i / 8f) * MathF.PI / 180f;
            rind.Add(apex + new Vector2(MathF.Cos(a), MathF.Sin(a)) * R);
        }
        k.Part("#ff4d6a").Extrude(flesh, 0.3f, P, bevel: 0.04f, bevelSegments: 1);
        k.Part("#2e8b3c").Extrude(rind, 0.3f, P, bevel: 0.05f, bevelSegments: 1);
        var seeds = k.Part("#2b1d16");
        foreach (var at in new[] { new Vector2(-0.14f, -0.05f), new Vector2(0.12f, -0.1f), new Vector2(0f, 0.15f), new Vector2(-0.05f, -0.25f), new Vector2(0.2f, -0.3f), new Vector2(-0.24f, -0.3f) })
            seeds.Ellipsoid(new Vector3(0.035f, 0.02f, 0.055f), P.Moved(at.X, 0.15f, at.Y), 6, 3);
        return k.Hull();
    }
}
