/*
 * Keeps UI layers in the current EngineContext's list, whose ascending order comes from Add
 * placing each layer as it arrives.
 */
namespace Engine.Rendering;

/// <summary>The registered UI layers, kept sorted by order.</summary>
public static class UiLayers
{
    public static IReadOnlyList<IUiLayer> All => EngineContext.Current.UiLayers;

    public static void Add(IUiLayer layer)
    {
        List<IUiLayer> layers = EngineContext.Current.UiLayers;
        if (layers.Contains(layer))
            return;
        int i = 0;
        // Passing equal orders too puts a new layer after its equals; Order is not looked at again
        // later.
        while (i < layers.Count && layers[i].Order <= layer.Order)
            i++;
        layers.Insert(i, layer);
    }

    public static bool Remove(IUiLayer layer) => EngineContext.Current.UiLayers.Remove(layer);

    public static void Clear() => EngineContext.Current.UiLayers.Clear();
}
