namespace PilePick;

public sealed class ModelListConfig
{
    public ModelListData[] modelList { get; set; } = [];
}
