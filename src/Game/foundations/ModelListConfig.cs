/*
 * Root object of the list table; levels name its records by id.
 */
using System.Text.Json.Serialization;

namespace PilePick.Foundations;

public sealed class ModelListConfig
{
    [JsonRequired]
    public ModelListData[] modelList { get; set; } = [];
}
