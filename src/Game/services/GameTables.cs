/*
 * Holds one instance of each configuration table; every property starts with a default-constructed
 * table, so readers get an object even before loading, and a setter swaps the whole table.
 */
using PilePick.Foundations;

namespace PilePick.Services;

/// <summary>The configuration tables, loaded at start-up and only read afterwards.</summary>
internal sealed class GameTables
{
    public LevelConfig Levels { get; set; } = new();

    public ModelConfig Models { get; set; } = new();

    public ModelListConfig ModelLists { get; set; } = new();

    public ShopConfig Shop { get; set; } = new();

    public SignInConfig SignIn { get; set; } = new();

    public NameConfig Names { get; set; } = new();

    public HandConfig Hands { get; set; } = new();
}
