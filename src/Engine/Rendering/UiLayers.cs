namespace Engine.Rendering;

/// <summary>The registered UI layers, kept sorted by order.</summary>
public static class UiLayers
{
    private static readonly List<IUiLayer> layers = [];

    public static IReadOnlyList<IUiLayer> All => layers;

    public static void Add(IUiLayer layer)
    {
        if (layers.Contains(layer))
            return;
        int i = 0;
        while (i < layers.Count && layers[i].Order <= layer.Order)
            i++;
        layers.Insert(i, layer);
    }

    public static bool Remove(IUiLayer layer) => layers.Remove(layer);

    public static void Clear() => layers.Clear();
}
