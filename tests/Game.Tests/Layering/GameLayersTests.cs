using System.Reflection;
using PilePick.Services;

namespace PilePick.Tests.Layering;

/// <summary>The game's folders as layers: each may name the types of the layers in its row and
/// no others, so a wrong-way reference fails here with the type and the arrow it adds.</summary>
public class GameLayersTests
{
    /// <summary>Every layer of the game (a folder and its namespace under PilePick) and the layers
    /// it may name. The start-up in Services builds every part, so Services names the parts it
    /// wires together; the interface reaches the field through ILevelField, the bot drives the
    /// screens as a player would.</summary>
    internal static readonly Dictionary<string, string[]> Allowed = new()
    {
        ["Foundations"] = ["Services"],
        ["Services"] = ["Foundations", "Profile", "Rules", "Playfield", "Bot", "Monetization", "UI.Framework", "UI.Level", "UI.Home"],
        ["Profile"] = ["Foundations", "Services", "Rules"],
        ["Rules"] = ["Foundations", "Profile", "UI.Framework"],
        ["Playfield"] = ["Foundations", "Services", "Profile", "Bot", "UI.Framework", "UI.Level"],
        ["Bot"] = ["Foundations", "Services", "Profile", "Playfield", "Monetization", "UI.Framework", "UI.Level"],
        ["Monetization"] = ["Foundations", "Services", "Profile", "UI.Framework"],
        ["UI.Framework"] = ["Foundations", "Services", "Profile", "Rules", "Playfield", "Monetization"],
        ["UI.Level"] = ["Foundations", "Services", "Profile", "Rules", "Playfield", "Monetization", "UI.Framework"],
        ["UI.Home"] = ["Foundations", "Services", "Profile", "Rules", "Monetization", "UI.Framework"],
    };

    private static readonly Assembly Game = typeof(GameStartup).Assembly;

    public static TheoryData<string> Layers() => [.. Allowed.Keys];

    /// <summary>The layer a namespace belongs to: the longest row name it starts with
    /// (PilePick.Playfield.Kinds is Playfield); null outside the game's layers.</summary>
    internal static string? LayerOf(string? ns)
    {
        if (ns is null || !ns.StartsWith("PilePick.", StringComparison.Ordinal))
            return null;
        string inner = ns["PilePick.".Length..];
        return Allowed.Keys
            .Where(l => inner == l || inner.StartsWith(l + ".", StringComparison.Ordinal))
            .MaxBy(l => l.Length);
    }

    private static IEnumerable<Type> TypesOf(string layer) =>
        Game.GetTypes().Where(t => !t.IsNested && LayerOf(t.Namespace) == layer);

    [Theory]
    [MemberData(nameof(Layers))]
    public void ALayerNamesOnlyTheLayersItsRowAllows(string layer)
    {
        var wrong = TypesOf(layer)
            .SelectMany(TypeReferences.Of)
            .Select(r => (r.Where, Target: r.Target, To: LayerOf(r.Target.Namespace)))
            .Where(r => r.To is not null && r.To != layer && !Allowed[layer].Contains(r.To))
            .Select(r => $"{r.Where} names {r.Target.FullName}: {layer} -> {r.To} is not an allowed arrow")
            .Distinct()
            .ToList();

        Assert.True(wrong.Count == 0, string.Join(Environment.NewLine, wrong));
    }

    [Fact]
    public void EveryGameTypeIsInALayer()
    {
        // A new folder has to take its place in the table, or its types would go unchecked.
        var outside = Game.GetTypes()
            .Where(t => !t.IsNested && t.Namespace is { } ns && ns.StartsWith("PilePick", StringComparison.Ordinal) && LayerOf(ns) is null)
            .Select(t => t.FullName);

        Assert.Empty(outside);
    }

    [Fact]
    public void TheTableNamesOnlyItsOwnLayers()
    {
        Assert.All(Allowed, row => Assert.All(row.Value, to => Assert.True(Allowed.ContainsKey(to) && to != row.Key, $"{row.Key} -> {to}")));
    }

    [Theory]
    [InlineData("PilePick.Playfield.Kinds", "Playfield")]
    [InlineData("PilePick.Monetization.Sdk.Ads", "Monetization")]
    [InlineData("PilePick.UI.Framework", "UI.Framework")]
    [InlineData("PilePick.UI", null)]
    [InlineData("PilePick.Tests", null)]
    [InlineData("PilePick.ServicesExtra", null)]
    public void ANamespaceBelongsToTheLayerOfItsFolder(string ns, string? layer)
    {
        Assert.Equal(layer, LayerOf(ns));
    }

    [Theory]
    [InlineData("UI.Home", "UI.Framework")]
    [InlineData("UI.Level", "Playfield")]
    [InlineData("Services", "UI.Home")]
    public void TheScanSeesTheArrowsTheGameHas(string from, string to)
    {
        // A scan that found nothing would pass every row without looking.
        Assert.Contains(TypesOf(from).SelectMany(TypeReferences.Of), r => LayerOf(r.Target.Namespace) == to);
    }
}
