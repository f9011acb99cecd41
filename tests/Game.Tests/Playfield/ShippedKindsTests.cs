/*
 * Checks the shipped kind table against KindCatalog in both directions: each table row must load a
 * usable template, and the names on both sides must match exactly. The constructor swaps the
 * global Platform.Assets before the tables load, because the tables are read from it. Dispose puts
 * the earlier source back.
 */
using PilePick.Playfield.Kinds;
using PilePick.Services;

namespace PilePick.Tests.Playfield;

/// <summary>The kind table the game ships with against the templates there are looks for.</summary>
public sealed class ShippedKindsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this still captures the source from
    /// before the swap.
    /// </summary>
    private readonly IAssetSource previous = Platform.Assets;

    public ShippedKindsTests()
    {
        Platform.Assets = new FileAssetSource(RepositoryAssets.Root);
        ConfigTables.LoadTables();
    }

    public void Dispose() => Platform.Assets = previous;

    [Fact]
    public void EveryKindOfTheTableLoadsATemplateWithABodyAndOneEnabledCollider()
    {
        var kinds = ConfigTables.modelConfig.model;
        var library = new PrefabLibrary();

        Assert.Equal(kinds.Length, KindCatalog.RegisterAll(library));
        Assert.All(kinds, kind =>
        {
            var template = library.Load(kind.prefab);
            Assert.True(template is not null, $"kind {kind.id}: nothing at {kind.prefab}");
            Assert.Equal(KindCatalog.NameOf(kind.prefab), template!.Name);
            Assert.Null(template.Scene);
            Assert.NotNull(template.GetComponent<Rigidbody>());
            var collider = Assert.Single(template.GetComponentsInChildren<Collider>(includeInactive: true));
            Assert.True(collider.Enabled);
        });
    }

    /// <summary>
    /// Both lists are sorted ordinally and compared whole, so a missing, extra or doubled name on
    /// either side fails.
    /// </summary>
    [Fact]
    public void EveryLookBelongsToAKindOfTheTable() =>
        Assert.Equal(
            ConfigTables.modelConfig.model.Select(m => KindCatalog.NameOf(m.prefab)).Order(StringComparer.Ordinal),
            KindCatalog.Names.Order(StringComparer.Ordinal));
}
