/*
 * Maps the root object that lists the unlock groups; modelList must be present.
 */
using System.Text.Json.Serialization;

namespace PilePick;

public sealed class ModelListConfig
{
    [JsonRequired]
    public ModelListData[] modelList { get; set; } = [];
}
