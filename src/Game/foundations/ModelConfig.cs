/*
 * Root object of the kind table; its length caps modelNum in type 1 levels.
 */
using System.Text.Json.Serialization;

namespace PilePick.Foundations;

public sealed class ModelConfig
{
    [JsonRequired]
    public ModelData[] model { get; set; } = [];
}
