using System.Numerics;

namespace PilePick.Playfield.Kinds;

internal static partial class KindShapes
{
    private static KindSketch Carrot()
    {
        var k = new KindSketch("Carrot");
        // Root tip down the screen, leaves fanning out at the top.
        k.Part("#ff7a1a").Lathe(Profile(0f, -0.5f, 0.05f, -0.44f, 0.12f, -0.2f, 0.18f, 0.06f, 0.2f, 0.2f, 0.16f, 0.26f, 0f, 0.27f), P.Rotated(90f, 0f, 0f).Moved(0f, 0f, -0.12f), 12);
        var leaves = k.Part("#3cb043");
        foreach (float yaw in new[] { -28f, 0f, 28f })
            leaves.Extrude(LeafOutline(0.42f, 0.13f, 5), 0.05f, P.Rotated(0f, yaw, 0f).Moved(0f, 0.02f, 0.12f));
        return k.Hull();
    }

    private static KindSketch Mushroom()
    {
        // On its side, cap up the screen: the dome-and-stem outline tells it from the round fruit.
        // Tipped so the cap's rim and the stem's foot both touch the floor, the way it comes to rest.
        var k = new KindSketch("Mushroom");
        var lying = P.Rotated(90f, 0f, 0f).Moved(0f, 0f, 0.1f).Rotated(-24f, 0f, 0f);
        k.Part("#f4ead8").Lathe(Profile(0f, -0.5f, 0.2f, -0.5f, 0.22f, -0.44f, 0.17f, -0.2f, 0.16f, 0.02f, 0f, 0.02f), lying, 10);
        k.Part("#e02b2b").Lathe(Profile(0f, -0.04f, 0.42f, -0.04f, 0.45f, 0.02f, 0.4f, 0.14f, 0.28f, 0.25f, 0.13f, 0.3f, 0f, 0.31f), lying, 14);
        // Spots on the side of the cap that faces the camera (its -z side before it is laid down).
        var spots = k.Part("#fffaf2");
        foreach (var (deg, radius, height) in new[] { (270f, 0.36f, 0.12f), (232f, 0.25f, 0.24f), (308f, 0.25f, 0.24f), (220f, 0.42f, 0.04f), (320f, 0.42f, 0.04f) })
        {
            float a = deg * MathF.PI / 180f;
            spots.Sphere(0.085f, P.Moved(MathF.Cos(a) * radius, height, MathF.Sin(a) * radius).Rotated(90f, 0f, 0f).Moved(0f, 0f, 0.1f).Rotated(-24f, 0f, 0f), 6, 3);
        }
        // Its hull is a lopsided cone that rolls round in circles; a box lies still.
        return k.BoxAround();
    }

    private static KindSketch Tomato()
    {
        var k = new KindSketch("Tomato");
        k.Part("#a81810").Lathe(Profile(0f, -0.33f, 0.28f, -0.36f, 0.46f, -0.22f, 0.51f, 0f, 0.46f, 0.2f, 0.3f, 0.32f, 0.1f, 0.33f, 0f, 0.3f), P, 16);
        var green = k.Part("#1b5e20");
        green.Extrude(StarOutline(5, 0.46f, 0.14f), 0.04f, P.Moved(0f, 0.3f, 0f));
        green.Cylinder(0.035f, 0.12f, P.Moved(0f, 0.38f, 0f), 6);
        return k.Sphere(0.47f, new Vector3(0f, -0.02f, 0f));
    }

    private static KindSketch Corn()
    {
        var k = new KindSketch("Corn");
        var cob = k.Part("#ffd43a");
        cob.Capsule(0.2f, 0.96f, P.Rotated(90f, 0f, 0f).Moved(0f, 0f, 0.02f), 12, 3);
        // Rows of kernels as shallow bumps across the top.
        var kernels = k.Part("#9c4f08");
        for (int i = 0; i < 4; i++)
            kernels.Torus(0.19f, 0.03f, P.Rotated(90f, 0f, 0f).Moved(0f, 0f, -0.24f + 0.16f * i), 10, 3);
        var husk = k.Part("#3f9a2a");
        husk.Extrude(LeafOutline(0.8f, 0.3f, 5), 0.04f, P.Rotated(0f, 0f, 14f).Rotated(0f, 14f, 0f).Moved(-0.16f, -0.06f, -0.56f));
        husk.Extrude(LeafOutline(0.8f, 0.3f, 5), 0.04f, P.Rotated(0f, 0f, -14f).Rotated(0f, -14f, 0f).Moved(0.16f, -0.06f, -0.56f));
        return k.Capsule(0.22f, 1.1f, CapsuleDirection.ZAxis);
    }

    private static KindSketch Pepper()
    {
        // A chili: a curved, tapering red pod with a green cap and stalk.
        var k = new KindSketch("Pepper");
        var path = MeshBuilder.ArcPath(new Vector2(-0.55f, 0f), 0.62f, 58f, -40f, 7);
        float[] radii = [0.16f, 0.17f, 0.16f, 0.14f, 0.11f, 0.08f, 0.05f, 0.02f];
        k.Part("#d7141c").Tube(path, radii, P.Scaled(1f, 1f, 0.75f).Rotated(90f, 0f, 0f).Moved(0.1f, 0f, -0.05f), 10, 1);
        var green = k.Part("#3f8f24");
        var top = path[0];
        var cap = new Vector3(top.X + 0.1f, 0f, top.Y - 0.05f);
        green.Sphere(0.15f, P.Scaled(1f, 0.8f, 0.6f).Moved(cap + new Vector3(-0.03f, 0f, 0.06f)), 8, 4);
        green.Tube([cap + new Vector3(0f, 0f, 0.08f), cap + new Vector3(-0.04f, 0.02f, 0.2f), cap + new Vector3(-0.12f, 0.04f, 0.26f)], 0.035f, P, 5, 1);
        return k.Hull();
    }

    private static KindSketch Flower()
    {
        var k = new KindSketch("Flower");
        var petals = k.Part("#64b5f6");
        // Flat petals with crisp edges, so a flower on its rim tips over instead of rolling away.
        var petal = Circle(1f, 10).Select(p => new Vector2(p.X * 0.14f, p.Y * 0.24f)).ToArray();
        foreach (var (deg, at) in AroundY(6, 0.3f, 0f))
            petals.Extrude(petal, 0.09f, P.Rotated(0f, 90f - deg, 0f).Moved(at), bevel: 0.02f, bevelSegments: 1);
        k.Part("#ffc400").Ellipsoid(new Vector3(0.18f, 0.09f, 0.18f), P.Moved(0f, 0.04f, 0f), 10, 5);
        k.Part("#f48fb1").Ellipsoid(new Vector3(0.1f, 0.05f, 0.1f), P.Moved(0f, 0.1f, 0f), 8, 3);
        return k.Hull();
    }

    private static KindSketch Leaf()
    {
        var k = new KindSketch("Leaf");
        k.Part("#17692f").Extrude(LeafOutline(1.0f, 0.62f, 9), 0.1f, P.Rotated(0f, 20f, 0f).Moved(-0.12f, 0f, -0.48f), bevel: 0.03f, bevelSegments: 1);
        var vein = k.Part("#b9e8a0");
        vein.Tube([new(0f, 0f, 0f), new(0f, 0f, 0.5f), new(0f, 0f, 0.9f)], 0.025f, P.Rotated(0f, 20f, 0f).Moved(-0.12f, 0.05f, -0.48f), 5, 1);
        vein.Tube([new(-0.12f, 0.03f, -0.46f), new(-0.17f, 0.02f, -0.62f), new(-0.22f, 0.02f, -0.7f)], 0.03f, P, 5, 1);
        return k.Hull();
    }
}
