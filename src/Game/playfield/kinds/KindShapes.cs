using System.Numerics;
using Engine;

namespace PilePick.Playfield.Kinds;

/// <summary>The looks of the object kinds, by kind name. Each kind is built lying the way it
/// rests on the floor and reads best from the camera straight above: x to the right, z up the
/// screen, y towards the camera. Sizes stay within about 1.0–1.3 units so a full pile fits the
/// field at one unit of spawn spacing; triangle counts stay low (about 600 at most) because a
/// level draws well over a hundred of them each frame.</summary>
internal static partial class KindShapes
{
    /// <summary>White base part: the part's colour comes from its renderer.</summary>
    private static readonly ShapePart P = ShapePart.Of(Color.White);

    public static readonly IReadOnlyDictionary<string, Func<KindSketch>> Recipes = new Dictionary<string, Func<KindSketch>>(StringComparer.Ordinal)
    {
        ["Apple"] = Apple, ["Pear"] = Pear, ["Banana"] = Banana, ["Cherry"] = Cherry,
        ["Lemon"] = Lemon, ["Orange"] = Orange, ["Strawberry"] = Strawberry, ["WatermelonSlice"] = WatermelonSlice,
        ["Donut"] = Donut, ["Cupcake"] = Cupcake, ["Lollipop"] = Lollipop, ["Candy"] = Candy,
        ["IceCream"] = IceCream, ["Cookie"] = Cookie, ["Macaron"] = Macaron, ["CakeSlice"] = CakeSlice,
        ["Star"] = Star, ["Heart"] = Heart, ["Ring"] = Ring, ["Pyramid"] = Pyramid,
        ["Cube"] = Cube, ["Gem"] = Gem, ["Crescent"] = Crescent, ["Cylinder"] = Cylinder,
        ["Ball"] = Ball, ["RubberDuck"] = RubberDuck, ["Teddy"] = Teddy, ["Dice"] = Dice,
        ["YoYo"] = YoYo, ["Rocket"] = Rocket, ["ToyCar"] = ToyCar, ["Block"] = Block,
        ["Hammer"] = Hammer, ["Wrench"] = Wrench, ["Key"] = Key, ["Bell"] = Bell,
        ["Cup"] = Cup, ["Lightbulb"] = Lightbulb, ["Scissors"] = Scissors, ["Padlock"] = Padlock,
        ["Carrot"] = Carrot, ["Mushroom"] = Mushroom, ["Tomato"] = Tomato, ["Corn"] = Corn,
        ["Pepper"] = Pepper, ["Flower"] = Flower, ["Leaf"] = Leaf,
        ["Seashell"] = Seashell, ["Starfish"] = Starfish, ["Fish"] = Fish, ["Anchor"] = Anchor,
        ["Sailboat"] = Sailboat, ["Crab"] = Crab,
    };

    /// <summary>A lathe profile from (radius, height) pairs.</summary>
    private static List<ProfilePoint> Profile(params float[] radiusHeight)
    {
        var list = new List<ProfilePoint>(radiusHeight.Length / 2);
        for (int i = 0; i + 1 < radiusHeight.Length; i += 2)
            list.Add(new ProfilePoint(radiusHeight[i], radiusHeight[i + 1]));
        return list;
    }

    /// <summary>A flat outline from (x, z) pairs.</summary>
    private static Vector2[] Outline(params float[] xz)
    {
        var list = new Vector2[xz.Length / 2];
        for (int i = 0; i < list.Length; i++)
            list[i] = new Vector2(xz[2 * i], xz[2 * i + 1]);
        return list;
    }

    private static Vector2[] Circle(float radius, int count, Vector2 center = default)
    {
        var list = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float a = MathF.Tau * i / count;
            list[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return list;
    }

    /// <summary>A star with its first tip pointing up the screen.</summary>
    private static Vector2[] StarOutline(int tips, float outer, float inner)
    {
        var list = new Vector2[tips * 2];
        for (int i = 0; i < list.Length; i++)
        {
            float a = MathF.PI / 2f + MathF.PI * i / tips;
            float r = i % 2 == 0 ? outer : inner;
            list[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return list;
    }

    /// <summary>A pointed leaf (two arcs) from its base at the origin to its tip up the screen.</summary>
    private static Vector2[] LeafOutline(float length, float width, int perSide = 6)
    {
        var list = new List<Vector2>(perSide * 2);
        for (int i = 0; i < perSide; i++)
        {
            float t = (float)i / perSide;
            list.Add(new Vector2(width * 0.5f * MathF.Sin(MathF.PI * t), length * t));
        }
        for (int i = 0; i < perSide; i++)
        {
            float t = 1f - (float)i / perSide;
            list.Add(new Vector2(-width * 0.5f * MathF.Sin(MathF.PI * t), length * t));
        }
        return [.. list];
    }

    private static Vector2[] HeartOutline(float size, int count = 28)
    {
        var list = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            // The classic heart curve, scaled to about size wide and tall.
            float t = MathF.Tau * i / count;
            float x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            list[i] = new Vector2(x, y + 2.5f) * (size / 33f);
        }
        return list;
    }

    /// <summary>Pieces on a circle about the y axis, one per step, each turned to face outward.</summary>
    private static IEnumerable<(float Angle, Vector3 At)> AroundY(int count, float radius, float y, float startDeg = 90f)
    {
        for (int i = 0; i < count; i++)
        {
            float deg = startDeg + 360f * i / count;
            float a = deg * MathF.PI / 180f;
            yield return (deg, new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius));
        }
    }
}
