using System.Numerics;
using PilePick.Foundations;
using PilePick.Playfield.Kinds;

namespace PilePick.Tests.Playfield;

/// <summary>Objects dropped from the spawn height onto the floor, the way a level starts.</summary>
public class KindPileTests
{
    private static (HeadlessEngine Engine, Scene Scene) Floor(float halfWidth, float halfDepth)
    {
        var engine = new HeadlessEngine();
        var scene = engine.Scene;
        PhysicsWorld.AttachTo(scene);
        StaticBox(scene, new Vector3(0f, -0.5f, 0f), new Vector3(2f * halfWidth + 2f, 1f, 2f * halfDepth + 2f));
        StaticBox(scene, new Vector3(-halfWidth - 0.5f, 2f, 0f), new Vector3(1f, 4f, 2f * halfDepth));
        StaticBox(scene, new Vector3(halfWidth + 0.5f, 2f, 0f), new Vector3(1f, 4f, 2f * halfDepth));
        StaticBox(scene, new Vector3(0f, 2f, -halfDepth - 0.5f), new Vector3(2f * halfWidth, 4f, 1f));
        StaticBox(scene, new Vector3(0f, 2f, halfDepth + 0.5f), new Vector3(2f * halfWidth, 4f, 1f));
        return (engine, scene);
    }

    private static void StaticBox(Scene scene, Vector3 center, Vector3 size)
    {
        var go = scene.CreateObject("wall");
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>().Size = size;
    }

    private static bool Resting(Rigidbody body) =>
        body.IsSleeping() || (body.Velocity.Length() < 0.2f && body.AngularVelocity.Length() < 0.6f);

    [Theory]
    [MemberData(nameof(KindCatalogTests.KindNames), MemberType = typeof(KindCatalogTests))]
    public void ThreeOfAKindDroppedOntoEachOtherLieStillAboutTwoSecondsAfterLanding(string name)
    {
        var (engine, scene) = Floor(3f, 3f);
        var template = KindCatalog.BuildTemplate(KindCatalog.Sketch(name)!);
        // Half a unit apart sideways and stacked like spawn layers, so they land on one another.
        Vector3[] drops = [new(0f, 0f, 0f), new(0.35f, 0.5f, 0.25f), new(-0.25f, 1f, 0.35f)];
        var bodies = drops
            .Select(d => scene.Instantiate(template, d + new Vector3(0f, StaticData.dragHeight, 0f), template.Transform.Rotation).GetComponent<Rigidbody>()!)
            .ToList();

        // The last of them lands about 1.3 s after the drop.
        engine.Advance(3.5f);

        Assert.All(bodies, b =>
        {
            var p = b.Transform.Position;
            Assert.True(p.Y > 0f && MathF.Abs(p.X) < 3f && MathF.Abs(p.Z) < 3f, $"left the floor: {p}");
            Assert.True(Resting(b), $"still moving: {b.Velocity.Length():0.00} m/s, {b.AngularVelocity.Length():0.00} rad/s");
        });
    }

    [Fact]
    public void ThreeOfEveryKindOnTheSpawnGridSettleIntoAPileInsideTheField()
    {
        // A field the size of a phone's (about 11 by 16 units) and more objects than any level holds.
        const float HalfWidth = 5.5f, HalfDepth = 8f;
        var (engine, scene) = Floor(HalfWidth, HalfDepth);
        var bodies = new List<(string Kind, Rigidbody Body)>();
        int slot = 0;
        foreach (string name in KindCatalog.Names)
        {
            var template = KindCatalog.BuildTemplate(KindCatalog.Sketch(name)!);
            for (int copy = 0; copy < 3; copy++, slot++)
            {
                // One unit apart, rows of nine, layers of ninety half a unit higher.
                int layer = slot / 90, row = slot % 90 / 9, col = slot % 9;
                var at = new Vector3(-4f + col, StaticData.dragHeight + 0.5f * layer, 4.5f - row);
                bodies.Add((name, scene.Instantiate(template, at, template.Transform.Rotation).GetComponent<Rigidbody>()!));
            }
        }

        // Three seconds after the drop (about two after landing) the pile lies still but for at most one
        // body in ten sliding off its top; three seconds later at most one is still on its way down.
        engine.Advance(3f);
        Assert.All(bodies, b =>
        {
            var p = b.Body.Transform.Position;
            Assert.True(p.Y > 0f && MathF.Abs(p.X) < HalfWidth && MathF.Abs(p.Z) < HalfDepth, $"{b.Kind} left the field: {p}");
        });
        var moving = bodies.Where(b => !Resting(b.Body)).Select(b => b.Kind).ToList();
        Assert.True(moving.Count <= bodies.Count / 10, $"still moving: {string.Join(", ", moving)}");

        engine.Advance(3f);
        moving = bodies.Where(b => !Resting(b.Body)).Select(b => b.Kind).ToList();
        Assert.True(moving.Count <= 1, $"still moving: {string.Join(", ", moving)}");
    }
}
