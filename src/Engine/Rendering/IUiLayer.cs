namespace Engine.Rendering;

/// <summary>Something drawn in 2D over the main 3D view (the UI). Layers draw in ascending
/// <see cref="Order"/>, after the main cameras and before cameras that draw above the UI.</summary>
public interface IUiLayer
{
    int Order { get; }

    void Draw(ICanvas canvas);
}
