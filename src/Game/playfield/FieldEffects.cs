using System.Numerics;
using Engine;

namespace PilePick.Playfield;

/// <summary>Templates of the field's small effects: reward pieces, the magnet and the burst of a cleared triple.</summary>
internal static class FieldEffects
{
    /// <summary>A small coloured piece named after its effect, for the screens' flying rewards.</summary>
    public static GameObject RewardPiece(string name, Color color, Mesh mesh)
    {
        GameObject template = GameObject.CreateTemplate(name);
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = color;
        renderer.CastShadows = false;
        return template;
    }

    /// <summary>A horseshoe magnet that slides in from above the top edge to just inside it.</summary>
    public static GameObject Magnet(float halfHeight)
    {
        GameObject template = GameObject.CreateTemplate("MagnetAnim");
        Transform root = template.Transform;
        Part(root, "Bridge", new Vector3(0f, 0f, 1.1f), new Vector3(3.4f, 0.8f, 0.8f), FieldPalette.MagnetBody);
        Part(root, "ArmLeft", new Vector3(-1.3f, 0f, 0f), new Vector3(0.8f, 0.8f, 1.6f), FieldPalette.MagnetBody);
        Part(root, "ArmRight", new Vector3(1.3f, 0f, 0f), new Vector3(0.8f, 0.8f, 1.6f), FieldPalette.MagnetBody);
        Transform left = Pole(root, "LeftPole", -1.3f);
        Transform right = Pole(root, "RightPole", 1.3f);
        var magnet = template.AddComponent<CM_Game_Magnet>();
        magnet.m_Left_Pos_Tra = left;
        magnet.m_Right_Pos_Tra = right;
        magnet.startPos = new Vector3(0f, 7f, halfHeight + 3f);
        magnet.endPos = new Vector3(0f, 7f, halfHeight - 4f);
        OnOverlay(template);
        return template;
    }

    /// <summary>The burst of a cleared triple: a flash and sparks in the field's reward colours,
    /// hidden until <see cref="MatchBurst.Play"/>.</summary>
    public static GameObject Burst(Scene scene, Transform? parent)
    {
        GameObject burst = scene.CreateObject("SpecialEffects", parent);
        var effect = burst.AddComponent<MatchBurst>();
        GameObject flash = scene.CreateObject("Flash", burst.Transform);
        flash.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        // A disc of light facing the camera above, see-through as it fades.
        Paint(flash, FieldMeshes.RoundedSlab(1f, 1f, 0.02f, 0.5f, 10, "flash"), MatchBurst.FlashColour);
        effect.flash = flash.Transform;
        Mesh spark = PrimitiveMeshes.Sphere(0.26f, 6, 8, "spark");
        Mesh chip = PrimitiveMeshes.Box(new Vector3(0.45f, 0.1f, 0.45f), "chip");
        Color[] colours = [FieldPalette.Star, FieldPalette.Gold, new Color(1f, 1f, 1f), FieldPalette.Time, new Color(1f, 0.5f, 0.45f)];
        var sparks = new Transform[MatchBurst.SparkCount];
        for (int i = 0; i < sparks.Length; i++)
        {
            GameObject piece = scene.CreateObject("Spark", burst.Transform);
            Paint(piece, i % 3 == 0 ? chip : spark, colours[i % colours.Length]);
            sparks[i] = piece.Transform;
        }
        effect.sparks = sparks;
        burst.SetActive(false);
        return burst;
    }

    /// <summary>Puts an object and all its parts on the layer drawn above the interface.</summary>
    public static void OnOverlay(GameObject obj)
    {
        obj.Layer = FieldLayers.Overlay;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
            OnOverlay(obj.Transform.GetChild(i).GameObject);
    }

    private static void Paint(GameObject obj, Mesh mesh, Color color)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = color;
        renderer.CastShadows = false;
    }

    /// <summary>
    /// Adds a tip that spans z = -1.3 to -0.8 and so touches the open end of its arm; changing the
    /// arm's length means moving this too. The returned transform is the tip, not the glow.
    /// </summary>
    private static Transform Pole(Transform root, string name, float x)
    {
        Transform pole = Part(root, name, new Vector3(x, 0f, -1.05f), new Vector3(0.8f, 0.8f, 0.5f), FieldPalette.MagnetTip);
        GameObject glow = GameObject.CreateTemplate("Glow");
        glow.Transform.SetParent(pole, false);
        // Measured from the tip, so the glow sits at z = -1.55 in the magnet.
        glow.Transform.LocalPosition = new Vector3(0f, 0f, -0.5f);
        var renderer = glow.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Sphere(0.45f, 8, 12, "glow");
        renderer.Color = FieldPalette.Star;
        renderer.CastShadows = false;
        return pole;
    }

    /// <summary>
    /// The position is relative to the given parent, and the size goes into the mesh instead of the
    /// scale, so children such as the glow are not stretched.
    /// </summary>
    private static Transform Part(Transform root, string name, Vector3 position, Vector3 size, Color color)
    {
        GameObject part = GameObject.CreateTemplate(name);
        part.Transform.SetParent(root, false);
        part.Transform.LocalPosition = position;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Box(size, name);
        renderer.Color = color;
        return part.Transform;
    }
}
