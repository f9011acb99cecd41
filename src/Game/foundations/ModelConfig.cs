/*
 * Maps the root object of the object kind table; a text without model fails to map.
 */
using System.Text.Json.Serialization;

namespace PilePick;

public sealed class ModelConfig
{
    [JsonRequired]
    public ModelData[] model { get; set; } = [];
}
