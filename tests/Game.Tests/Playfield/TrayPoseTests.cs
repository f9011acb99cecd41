using System.Numerics;
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Playfield.Kinds;

namespace PilePick.Tests.Playfield;

/// <summary>Kinds put in the tray of a real field, their drawn triangles projected through the
/// field's camera: what a player sees of them in the slot.</summary>
public class TrayPoseTests
{
    private static GameObject Template(string name)
    {
        GameObject template = KindCatalog.BuildTemplate(KindCatalog.Sketch(name)!);
        var model = template.AddComponent<CM_Model>();
        model.colliderType = KindCatalog.ColliderTypeOf(template);
        model.trayPose = TrayPose.Measure(template);
        return template;
    }

    /// <summary>Two copies dropped on the field, then picked into the tray; returns them once they rest in their slots.</summary>
    private static CM_Model[] TwoInTheTray(FieldFixture f, string kind)
    {
        f.StartLevel(2);
        GameObject template = Template(kind);
        var copies = new CM_Model[2];
        for (int i = 0; i < copies.Length; i++)
        {
            GameObject obj = f.Engine.Scene.Instantiate(template, f.Models);
            obj.Transform.Position = new Vector3(i, StaticData.dragHeight, 0f);
            copies[i] = obj.GetComponent<CM_Model>()!;
            copies[i].Init(40);
        }
        f.Seconds(0.7f);   // lying on the floor at random, as a pile leaves them
        foreach (CM_Model m in copies)
            f.Trash.OnAddObj(m.GameObject);
        f.Seconds(StaticData.modelMoveAnimTime + 0.05f);
        return copies;
    }

    /// <summary>Screen points of every drawn vertex (rows from the bottom) and the lowest world height.</summary>
    private static (Vector2 Min, Vector2 Max, float Bottom, List<Vector2> Points) Seen(FieldFixture f, CM_Model m)
    {
        var points = new List<Vector2>();
        float bottom = float.MaxValue;
        foreach (MeshRenderer r in m.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            foreach (Vector3 v in r.Mesh!.Vertices)
            {
                Vector3 world = r.Transform.TransformPoint(v);
                bottom = MathF.Min(bottom, world.Y);
                points.Add(f.ScreenOf(world));
            }
        }
        Vector2 min = points.Aggregate(new Vector2(float.MaxValue), Vector2.Min);
        Vector2 max = points.Aggregate(new Vector2(float.MinValue), Vector2.Max);
        return (min, max, bottom, points);
    }

    private static (Vector2 Min, Vector2 Max) SlotOnScreen(FieldFixture f, int slot)
    {
        Transform anchor = f.Trash.objPos_Tra[slot];
        Vector2 half = FieldBuilder.SlotMarkSize / 2f;
        Vector2[] corners = [.. new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) }
            .Select(c => f.ScreenOf(anchor.TransformPoint(new Vector3(c.Item1 * half.X, 0f, c.Item2 * half.Y))))];
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    [Theory]
    // Every kind, the thin and flat ones (star, heart, watermelon slice, crescent, hammer, anchor,
    // ring, candy) that once hid inside the tray among them.
    [MemberData(nameof(KindCatalogTests.KindNames), MemberType = typeof(KindCatalogTests))]
    // Perspective enlarges the near side of a tall kind, so its outline sits a little off the middle.
    public void AKindFloatsOverItsSlotFillingMostOfItAndBothCopiesLookAlike(string kind)
    {
        using var f = new FieldFixture();
        CM_Model[] copies = TwoInTheTray(f, kind);

        float slotTop = f.Trash.objPos_Tra[0].Position.Y;
        for (int i = 0; i < copies.Length; i++)
        {
            var (min, max, bottom, _) = Seen(f, copies[i]);
            var (slotMin, slotMax) = SlotOnScreen(f, i);
            Vector2 size = max - min, slotSize = slotMax - slotMin;
            Assert.True(bottom > slotTop, $"{kind} reaches {bottom:0.00} into the slot top at {slotTop:0.00}");
            // About 80 % along its longer way, never spilling over the slot.
            float fill = MathF.Max(size.X / slotSize.X, size.Y / slotSize.Y);
            Assert.InRange(fill, 0.7f, 0.92f);
            Vector2 centre = (min + max) / 2f, slotCentre = (slotMin + slotMax) / 2f;
            Assert.True(Vector2.Distance(centre, slotCentre) < 0.15f * slotSize.X, $"{kind} off the slot's middle by {centre - slotCentre}");
        }
        // The same pose for each copy, whatever way each lay on the floor.
        Assert.Equal(copies[0].bucketScale, copies[1].bucketScale, 4);
        Assert.True(MathF.Abs(Quaternion.Dot(copies[0].bucketRotation, copies[1].bucketRotation)) > 0.9999f);
        Assert.True(MathF.Abs(Quaternion.Dot(copies[0].Transform.Rotation, copies[0].bucketRotation)) > 0.99f,
            $"{kind} is not in its display pose");
    }

    [Fact]
    public void EveryFlatKindShowsItsFaceAndEveryKindASolidOutline()
    {
        foreach (string name in KindCatalog.Names)
        {
            TrayPose pose = TrayPose.Measure(Template(name));
            Vector3 h = pose.HalfSize;
            float[] sides = [h.X, h.Y, h.Z];
            Array.Sort(sides);
            float thinnest = sides[0];
            // Flat (both other ways at least twice as long): its depth towards the viewer must be
            // its thinnest way, or it shows its edge.
            if (2f * thinnest < sides[1])
                Assert.True(h.Y == thinnest, $"{name} shows its edge: {h}");
            Assert.InRange(pose.Coverage, 0.2f, 1f);
        }
    }

    [Fact]
    public void ASideViewIsChosenWhenTheTopShowsLittle()
    {
        // A tall post: from above a small square, from the side a long bar.
        GameObject template = GameObject.CreateTemplate("Post");
        GameObject part = new("Post part");
        part.Transform.SetParent(template.Transform, worldPositionStays: false);
        part.AddComponent<MeshRenderer>().Mesh = PrimitiveMeshes.Box(new Vector3(0.3f, 1.2f, 0.3f), "post");

        TrayPose pose = TrayPose.Measure(template);

        Assert.Equal(1.2f, 2f * pose.HalfSize.Z, 3);   // its length runs up the screen
        Assert.Equal(0.3f, 2f * pose.HalfSize.Y, 3);
    }
}
