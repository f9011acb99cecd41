namespace PilePick;

public sealed class ModelConfig
{
    public ModelData[] model { get; set; } = [];
}
