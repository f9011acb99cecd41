using System.Numerics;
using PilePick.Playfield;
using PilePick.Playfield.Kinds;
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.Tests.Playfield;

/// <summary>High visibility: every kind carries a mark of its own, a white sign on a dark badge,
/// where the player looks at it on the field and in the tray, shown only while the setting is on.</summary>
public sealed class KindSymbolTests : IDisposable
{
    private readonly IAssetSource previous = Platform.Assets;
    private readonly PrefabLibrary library = new();
    private readonly HeadlessEngine engine = new();

    public KindSymbolTests()
    {
        Platform.Assets = new FileAssetSource(RepositoryAssets.Root);
        Platform.Prefs = new MemoryPreferenceStore();
        ConfigTables.LoadTables();
        FieldKinds.RegisterAll(library);
    }

    public void Dispose() => Platform.Assets = previous;

    private IEnumerable<(string Name, CM_Model Model)> Templates() =>
        ConfigTables.modelConfig.model.Select(k => library.Load(k.prefab)!).Select(t => (t.Name, t.GetComponent<CM_Model>()!));

    [Fact]
    public void NoTwoKindsShareAMark()
    {
        var marks = KindCatalog.Names.Select((_, i) => KindSymbol.Of(i)).ToList();
        Assert.Equal(marks.Count, marks.Distinct().Count());
    }

    [Fact]
    public void EveryKindHasADarkBadgeWithAWhiteSignOnTheFacesThePlayerSees()
    {
        Assert.All(Templates(), t =>
        {
            GameObject mark = t.Model.m_Symbol_Obj!;
            Assert.False(mark.ActiveSelf);
            var parts = mark.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            Assert.Equal([KindSymbol.BadgeColour, KindSymbol.SignColour], parts.Select(p => p.Color));
            Vector3 top = Top(t.Model.GameObject);
            // Seen from above on the field: the sign stands above everything else of the kind.
            Assert.True(parts[1].Mesh!.Bounds.Max.Y > top.Y, $"{t.Name}: sign below the top");
            // Seen in the tray: some of the sign lies furthest towards the viewer.
            Vector3 toViewer = Vector3.Transform(Vector3.UnitY, Quaternion.Inverse(t.Model.trayPose.Turn));
            float sign = parts[1].Mesh!.Vertices.Max(v => Vector3.Dot(v, toViewer));
            float look = Looks(t.Model.GameObject).SelectMany(m => m.Vertices).Max(v => Vector3.Dot(v, toViewer));
            Assert.True(sign > look, $"{t.Name}: the sign is hidden in the tray");
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlacedObjectShowsItsMarkOnlyWithHighVisibility(bool on)
    {
        UserData.SetHighVisibility(on);
        foreach (var (_, model) in Templates().Take(5))
        {
            GameObject copy = engine.Scene.Instantiate(model.GameObject, null);
            CM_Model placed = copy.GetComponent<CM_Model>()!;
            placed.Init(0);
            Assert.NotSame(model.m_Symbol_Obj, placed.m_Symbol_Obj);
            Assert.Same(copy.Transform, placed.m_Symbol_Obj!.Transform.Parent);
            Assert.Equal(on, placed.m_Symbol_Obj.ActiveSelf);
        }
    }

    private static IEnumerable<Mesh> Looks(GameObject template)
    {
        for (int i = 0; i < template.Transform.ChildCount; i++)
        {
            if (template.Transform.GetChild(i).GameObject.GetComponent<MeshRenderer>()?.Mesh is { } mesh)
                yield return mesh;
        }
    }

    private static Vector3 Top(GameObject template) =>
        new(0f, Looks(template).Max(m => m.Bounds.Max.Y), 0f);
}
