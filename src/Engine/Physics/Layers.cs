using Engine.Core;

namespace Engine.Physics;

/// <summary>The 32 object layers and their names; physics masks are built from these.</summary>
public static class Layers
{
    public const int Count = GameObject.LayerCount;

    private static string[] Names => EngineContext.Current.LayerNames;

    internal static string[] CreateDefaults()
    {
        var defaults = new string[Count];
        Array.Fill(defaults, "");
        defaults[0] = "Default";
        defaults[1] = "TransparentFX";
        defaults[2] = "Ignore Raycast";
        defaults[4] = "Water";
        defaults[5] = "UI";
        return defaults;
    }

    /// <summary>Names a layer; an empty name frees it.</summary>
    public static void Register(int layer, string name)
    {
        Validate(layer);
        ArgumentNullException.ThrowIfNull(name);
        Names[layer] = name;
    }

    /// <summary>The layer with that name, or -1 when no layer carries it.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name))
            return -1;
        return Array.IndexOf(Names, name);
    }

    /// <summary>The layer's name, empty when it has none.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? Names[layer] : "";

    /// <summary>A bit mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (string name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }

    internal static void Validate(int layer)
    {
        if (layer is < 0 or >= Count)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }
}
