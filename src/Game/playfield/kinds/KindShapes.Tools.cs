/*
 * Builds the sketches of hand tools and household things, which the Recipes table reaches by kind
 * name. Each method starts a new KindSketch, asks it for one mesh builder per colour, and adds
 * pieces placed by transforms chained from the shared base P. A chain applies left to right, so a
 * piece is turned or scaled about its own origin before it is moved. Every method ends with
 * Hull(), which sets the collider and returns the sketch. The methods share no changing state, so
 * they can run in any order.
 */
using System.Numerics;

namespace PilePick.Playfield.Kinds;

internal static partial class KindShapes
{
    private const string Steel = "#b4bec8";

    private static KindSketch Hammer()
    {
        var k = new KindSketch("Hammer");
        // The handle spans z -0.56 to 0.24 and the head 0.24 to 0.48, so they just meet; a change
        // to either length or centre must keep that joint.
        k.Part("#c98a4b").RoundedBox(new Vector3(0.14f, 0.12f, 0.8f), 0.05f, P.Moved(0f, 0f, -0.16f), 1);
        k.Part("#7d8791").RoundedBox(new Vector3(0.66f, 0.22f, 0.24f), 0.06f, P.Moved(-0.04f, 0f, 0.36f), 2);
        // The claw side of the head tapers off to the right.
        k.Part("#5f6a75").Frustum(0.1f, 0.05f, 0.24f, P.Rotated(0f, 0f, -90f).Moved(0.4f, 0f, 0.36f), 8);
        k.Part("#2d3a4a").RoundedBox(new Vector3(0.18f, 0.16f, 0.3f), 0.06f, P.Moved(0f, 0f, -0.44f), 1);
        return k.Hull();
    }

    private static KindSketch Wrench()
    {
        var k = new KindSketch("Wrench");
        // Open jaw at the top: a round head with a slot cut into it.
        var jaw = new List<Vector2>();
        for (int i = 0; i <= 12; i++)
        {
            // Thirteen points run the long way round from 115 to 425 degrees (the same as 65),
            // leaving a 50 degree gap centred on straight up.
            float a = (115f + 310f * i / 12f) * MathF.PI / 180f;
            jaw.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.26f);
        }
        // The arc ends at the right of the gap, about (0.11, 0.24), so the slot goes down its
        // right side, across and up its left; another order would make the outline cross itself.
        jaw.AddRange(Outline(0.09f, 0.16f, 0.09f, 0.02f, -0.09f, 0.02f, -0.09f, 0.16f));
        var steel = k.Part(Steel);
        steel.Extrude(jaw, 0.1f, P.Moved(0f, 0f, 0.36f), bevel: 0.025f, bevelSegments: 1);
        // The shaft ends at z 0.27, inside the head but short of the slot's floor at 0.38, so the
        // jaw stays open.
        steel.RoundedBox(new Vector3(0.16f, 0.09f, 0.7f), 0.03f, P.Moved(0f, 0f, -0.08f), 1);
        steel.Cylinder(0.16f, 0.1f, P.Moved(0f, 0f, -0.44f), 12, bevel: 0.025f, bevelSegments: 1);
        k.Part("#1e6fd9").RoundedBox(new Vector3(0.2f, 0.13f, 0.4f), 0.05f, P.Moved(0f, 0f, -0.12f), 1);
        return k.Hull();
    }

    private static KindSketch Key()
    {
        var k = new KindSketch("Key");
        k.Part("#e0302f").Torus(0.19f, 0.08f, P.Moved(0f, 0f, 0.34f), 14, 6);
        var brass = k.Part("#e6b43a");
        // The shaft's upper end, z 0.2, stops just past the ring's centre line at 0.15, so it
        // joins the ring without filling the hole.
        brass.RoundedBox(new Vector3(0.11f, 0.08f, 0.66f), 0.03f, P.Moved(0f, 0f, -0.13f), 1);
        brass.RoundedBox(new Vector3(0.16f, 0.08f, 0.08f), 0.02f, P.Moved(0.11f, 0f, -0.38f), 1);
        brass.RoundedBox(new Vector3(0.12f, 0.08f, 0.08f), 0.02f, P.Moved(0.09f, 0f, -0.22f), 1);
        return k.Hull();
    }

    private static KindSketch Bell()
    {
        var k = new KindSketch("Bell");
        // On its side, mouth down the screen.
        var lying = P.Rotated(90f, 0f, 0f);
        k.Part("#f6b21a").Lathe(Profile(0f, -0.3f, 0.38f, -0.3f, 0.44f, -0.32f, 0.42f, -0.26f, 0.28f, -0.12f, 0.22f, 0.08f, 0.2f, 0.24f, 0.14f, 0.34f, 0f, 0.36f), lying, 14);
        // Seen into its mouth: a dark hollow inside the rim, the clapper in the middle.
        k.Part("#2b2118").Cylinder(0.36f, 0.02f, lying.Moved(0f, 0f, -0.31f), 14);
        k.Part("#ffe08a").Sphere(0.1f, P.Moved(0f, 0f, -0.38f), 8, 5);
        k.Part("#d8381f").Torus(0.08f, 0.03f, P.Moved(0f, 0f, 0.44f), 10, 4);
        return k.Hull();
    }

    private static KindSketch Cup()
    {
        // Standing up: from above the coffee, the rim and the handle show.
        var k = new KindSketch("Cup");
        var mug = k.Part("#2fb3a6");
        // The profile climbs the outer wall, crosses the rim and goes down inside to a floor at
        // -0.22, so the mug really is hollow.
        mug.Lathe([new(0f, -0.3f), new(0.32f, -0.3f, true), new(0.36f, 0.3f, true), new(0.3f, 0.3f, true), new(0.28f, -0.22f, true), new(0f, -0.22f)], P, 16);
        mug.Tube(MeshBuilder.ArcPath(new Vector2(0f, 0f), 0.18f, 80f, -80f, 6), 0.05f, P.Moved(0.33f, 0.02f, 0f), 6, 1);
        // The inner wall is about 0.296 wide in radius at this height, so 0.285 fills the mug
        // without cutting through it.
        k.Part("#5a3320").Cylinder(0.285f, 0.04f, P.Moved(0f, 0.2f, 0f), 14);
        return k.Hull();
    }

    private static KindSketch Lightbulb()
    {
        var k = new KindSketch("Lightbulb");
        var along = P.Rotated(90f, 0f, 0f);
        k.Part("#fff9c4").Lathe(Profile(0f, -0.14f, 0.14f, -0.12f, 0.18f, 0.02f, 0.3f, 0.18f, 0.34f, 0.34f, 0.28f, 0.5f, 0.14f, 0.6f, 0f, 0.62f), along.Moved(0f, 0f, -0.1f), 14);
        k.Part("#5a626b").Lathe(Profile(0f, -0.46f, 0.08f, -0.46f, 0.14f, -0.4f, 0.16f, -0.36f, 0.14f, -0.32f, 0.16f, -0.28f, 0.14f, -0.24f, 0.16f, -0.2f, 0.15f, -0.12f, 0f, -0.12f), along.Moved(0f, 0f, -0.1f), 12);
        k.Part("#ffffff").Ellipsoid(new Vector3(0.07f, 0.04f, 0.12f), P.Rotated(0f, -20f, 0f).Moved(-0.13f, 0.27f, 0.26f), 6, 3);
        // The filament shows through the glass as a dark zigzag.
        k.Part("#4a3a20").Tube([new(-0.16f, 0.3f, 0.12f), new(-0.08f, 0.34f, 0.3f), new(0f, 0.35f, 0.12f), new(0.08f, 0.34f, 0.3f), new(0.16f, 0.3f, 0.12f)], 0.025f, P, 5, 1);
        return k.Hull();
    }

    private static KindSketch Scissors()
    {
        var k = new KindSketch("Scissors");
        var blade = Outline(-0.04f, 0f, 0.05f, 0f, 0.02f, 0.62f, -0.01f, 0.64f);
        var steel = k.Part("#c3ccd6");
        // Both blades turn about the outline's origin, which lands at z -0.1 under the pin. Their
        // y offsets differ by 0.05, one blade's thickness, so they stack without cutting into each
        // other.
        steel.Extrude(blade, 0.05f, P.Rotated(0f, 12f, 0f).Moved(0.02f, 0.02f, -0.1f), bevel: 0.01f, bevelSegments: 1);
        steel.Extrude(blade, 0.05f, P.Rotated(0f, -12f, 0f).Moved(-0.02f, -0.03f, -0.1f), bevel: 0.01f, bevelSegments: 1);
        var handles = k.Part("#ff6a1f");
        handles.Torus(0.14f, 0.05f, P.Scaled(1f, 1f, 1.2f).Moved(-0.18f, 0f, -0.32f), 12, 5);
        handles.Torus(0.14f, 0.05f, P.Scaled(1f, 1f, 1.2f).Moved(0.18f, 0f, -0.32f), 12, 5);
        k.Part("#56606b").Cylinder(0.045f, 0.12f, P.Moved(0f, 0f, -0.1f), 8);
        return k.Hull();
    }

    private static KindSketch Padlock()
    {
        var k = new KindSketch("Padlock");
        k.Part("#5f7488").RoundedBox(new Vector3(0.78f, 0.3f, 0.6f), 0.1f, P.Moved(0f, 0f, -0.18f), 2);
        // The half circle is made in the upright xy plane; the quarter turn lays it flat, arching
        // up the screen.
        k.Part(Steel).Tube(MeshBuilder.ArcPath(Vector2.Zero, 0.22f, 0f, 180f, 8), 0.065f, P.Rotated(90f, 0f, 0f).Moved(0f, 0f, 0.14f), 8, 1);
        k.Part("#3a2a12").Extrude(Outline(-0.05f, -0.12f, 0.05f, -0.12f, 0.03f, 0f, 0.06f, 0.05f, 0f, 0.09f, -0.06f, 0.05f, -0.03f, 0f), 0.04f, P.Moved(0f, 0.14f, -0.16f));
        return k.Hull();
    }
}
