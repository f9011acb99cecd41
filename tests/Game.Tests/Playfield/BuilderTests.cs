/*
 * Checks how a level's objects get onto the field, be it by random draw, from the level's own
 * list, from a layout prefab or as the test field. Each field test makes a FieldFixture, changes
 * tables, prefabs or game settings where needed, and only then calls StartLevel and reads OnField.
 * An object's id is its group number, and the tray matches by it. The pattern tests call
 * LevelLayouts directly and check its geometry without a field.
 */
using System.Numerics;
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Services;

namespace PilePick.Tests.Playfield;

public class BuilderTests
{
    /// <summary>
    /// The number of groups is the smaller of modelNum and the unlocked kinds: 6 kinds and 4 asked
    /// give 12 objects, 3 kinds and 4 asked give 9.
    /// </summary>
    [Theory]
    [InlineData(6, 4, 4)]   // four random kinds
    [InlineData(3, 4, 3)]   // more groups asked than kinds unlocked: one triple per kind
    public void RandomKindsComeInTriplesWithTheirGroupNumberAsId(int kinds, int modelNum, int groups)
    {
        using var f = new FieldFixture(kinds);
        f.StartLevel(2);
        Assert.Equal(modelNum, f.Game.curLevelData!.modelNum);
        List<CM_Model> objects = f.OnField;
        Assert.Equal(3 * groups, objects.Count);
        var byId = objects.GroupBy(m => m.id).ToList();
        Assert.Equal(Enumerable.Range(1, groups), byId.Select(g => g.Key).OrderBy(i => i));
        Assert.All(byId, g =>
        {
            Assert.Equal(3, g.Count());
            Assert.Single(g.Select(m => m.GameObject.Name).Distinct());
        });
        // As many names as groups means that no kind was drawn for two groups.
        Assert.Equal(groups, byId.Select(g => g.First().GameObject.Name).Distinct().Count());
        Assert.All(objects, m => Assert.Equal(ModelState.OnFloor, m.modelState));
    }

    [Theory]
    [InlineData(2)]    // two rows of the grid
    [InlineData(12)]   // most of a layer
    public void APileSmallerThanALayerStartsOverTheMiddleOfTheFloorNotAgainstTheTopWall(int groups)
    {
        using var f = new FieldFixture(kinds: 12);
        // Index 1 is the row of level 2. It has to be changed before StartLevel, which builds the
        // pile from it.
        ConfigTables.levelConfig.levels[1].modelNum = groups;
        f.StartLevel(2);
        float[] z = [.. f.OnField.Select(m => m.Transform.Position.Z)];
        // The middle is taken between the outermost rows and not as an average, so a partly filled
        // row does not shift it.
        Assert.Equal(f.Field.Tra.PileCentre.Z, (z.Max() + z.Min()) / 2f, 2);
    }

    [Fact]
    public void ObjectsFallOntoTheFloorAndComeToRestInsideTheWalls()
    {
        using var f = new FieldFixture();
        f.StartLevel(2);
        f.Seconds(3f);
        // The height range catches objects that fell through the floor or still hang high above
        // it. The walls are checked on X only, drawn in by the border.
        Assert.All(f.OnField, m =>
        {
            Vector3 p = m.Transform.Position;
            Assert.InRange(p.Y, 0f, 2.5f);
            Assert.InRange(p.X, -f.Hub.ScreenWidth + StaticData.border, f.Hub.ScreenWidth - StaticData.border);
            Assert.Equal(FieldLayers.Model, m.GameObject.Layer);
        });
    }

    [Fact]
    public void ALevelsOwnListComesFirstAndAKindDrawnAgainFormsASeparateTriple()
    {
        // The lowest draw keeps the unlocked kinds in table order, so group 2 is kind 101 again.
        using var f = new FieldFixture(kinds: 3, random: new FirstPickRandom());
        // Three unlocked kinds cap the four groups asked at three. The list fills the first two,
        // and the third is drawn from the unlocked kinds.
        f.StartLevel(3);   // type 2 on list 1 = 101/102, four groups asked, three kinds unlocked
        var kindOfGroup = f.OnField.GroupBy(m => m.id).OrderBy(g => g.Key)
            .Select(g => Assert.Single(g.Select(m => m.GameObject.Name).Distinct())).ToList();
        Assert.Equal(["K101(Clone)", "K102(Clone)", "K101(Clone)"], kindOfGroup);

        // Groups 1 and 3 are both K101, so the tray holds three alike and keeps them. Only the
        // third object of group 1 completes a triple, and the one from group 3 stays behind.
        f.Pick(1, 1, 3);
        Assert.Equal([1, 1, 3], f.TrayIds);   // same kind, different groups: no match
        f.Pick(1);
        Assert.Equal([3], f.TrayIds);
    }

    [Fact]
    public void AHandPlacedLayoutHandsItsChildrenToTheFieldInGroupsOfThree()
    {
        using var f = new FieldFixture();
        // Registered before StartLevel, which loads the layout by this path.
        Platform.Prefabs.Register(LevelLayouts.PathOf(4), () =>
        {
            // Seven children: the last group of one can never be matched.
            var store = new Scene("layout");
            GameObject shelf = store.CreateObject("shelf");
            // Under an inactive parent the layout's objects do not become active in the storage
            // scene.
            shelf.SetActive(false);
            GameObject layout = store.CreateObject("level_4", shelf.Transform);
            for (int i = 0; i < 7; i++)
            {
                // Dividing by 3 gives K101 to children 0 to 2, K102 to 3 to 5 and K103 to the last
                // one.
                GameObject child = store.Instantiate(Platform.Prefabs.Load("Prefabs/Model/K10" + (1 + i / 3))!, layout.Transform);
                child.Transform.LocalPosition = new Vector3(i - 3f, 1f, 0f);
            }
            return layout;
        });
        f.StartLevel(4);
        List<CM_Model> objects = f.OnField;
        // Ids follow the order of the children, three at a time. The first child was placed at 0 −
        // 3 = −3 and keeps that place when it moves to the field.
        Assert.Equal([1, 1, 1, 2, 2, 2, 3], objects.Select(m => m.id));
        Assert.Equal(-3f, objects[0].Transform.Position.X, 3);
        // The emptied layout goes away only when a frame runs, so the children are counted after
        // it.
        f.Engine.Frame();
        Assert.Equal(7, f.Models.ChildCount);   // the emptied layout itself is gone
    }

    [Fact]
    public void AMissingLayoutLeavesTheFieldEmptyInsteadOfFailing()
    {
        using var f = new FieldFixture();
        // Nothing is registered for level 4 here. The game still goes on to Playing, and the log
        // line with the path is what tells of the gap.
        f.StartLevel(4);
        Assert.Equal(0, f.Models.ChildCount);
        Assert.Equal(GameState.Playing, f.Game.gameState);
        Assert.Contains(f.LogLines, l => l.Contains("Prefabs/Level/level_4"));
    }

    [Fact]
    public void GeneratedLayoutsGiveEveryTypeOneLevelTriplesOfOneKindOnDistinctPlaces()
    {
        using var f = new FieldFixture();
        Assert.Equal(1, LevelLayouts.RegisterAll(Platform.Prefabs));
        GameObject layout = Platform.Prefabs.Load(LevelLayouts.PathOf(4))!;
        Transform t = layout.Transform;
        // Four groups of three. Each group's copies have to be neighbours in child order, because
        // the field numbers the children in threes.
        Assert.Equal(3 * 4, t.ChildCount);
        for (int g = 0; g < 4; g++)
            Assert.Single(Enumerable.Range(3 * g, 3).Select(i => t.GetChild(i).GameObject.Name).Distinct());
        // Two children on one place would start inside each other.
        Assert.Equal(t.ChildCount, Enumerable.Range(0, t.ChildCount).Select(i => t.GetChild(i).LocalPosition).Distinct().Count());

        f.StartLevel(4);
        Assert.Equal([1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4, 4], f.OnField.Select(m => m.id));
    }

    [Theory]
    [InlineData(10, 12)]
    [InlineData(20, 100)]
    [InlineData(30, 108)]
    public void PatternsHaveTheAskedNumberOfDistinctPlacesInsideTheSpawnArea(int level, int count)
    {
        List<Vector3> places = LevelLayouts.Pattern(level, count);
        Assert.Equal(count, places.Count);
        Assert.Equal(count, places.Distinct().Count());
        var (halfWidth, top, bottom) = LevelLayouts.ReferenceArea;
        // The small margin allows for float rounding at the edges of the area.
        Assert.All(places, p =>
        {
            Assert.InRange(p.X, -halfWidth - 1e-3f, halfWidth + 1e-3f);
            Assert.InRange(p.Z, bottom - 1e-3f, top + 1e-3f);
            // A heap a few layers deep, not a tower.
            Assert.InRange(p.Y, 0f, 4f * LevelLayouts.LayerHeight);
        });
    }

    [Theory]
    [InlineData(10, 39)]
    [InlineData(30, 54)]
    [InlineData(60, 72)]
    [InlineData(120, 108)]
    public void AGroupsThreeCopiesLieFarApartInItsLayout(int level, int count)
    {
        List<Vector3> places = LevelLayouts.Pattern(level, count);
        // Neighbouring places lie close together, so copies are spread by stepping through the
        // list. Copy c takes place c * step, wrapped at count: group 1 takes 3, 4 and 5 steps from
        // the start.
        int step = LevelLayouts.Stride(places);
        for (int g = 0; g < count / 3; g++)
        {
            Vector3[] copies = [.. Enumerable.Range(3 * g, 3).Select(c => places[c * step % count])];
            // The smallest of the three distances decides, so one close pair is enough to fail the
            // group.
            float closest = MathF.Min(Vector3.Distance(copies[0], copies[1]),
                MathF.Min(Vector3.Distance(copies[1], copies[2]), Vector3.Distance(copies[0], copies[2])));
            Assert.True(closest >= LevelLayouts.FarApart, $"group {g} of level {level}: copies {closest:0.0} apart");
        }
    }

    [Fact]
    public void TheTestFieldMakesPairsOfTheTestTemplate()
    {
        using var f = new FieldFixture();
        // With isTest set, the level's own objects are not used: creatNum_Test is the number of
        // groups, and each has two objects, so 3 gives six objects with ids from 1 to 3.
        f.Game.isTest = true;
        f.Game.creatNum_Test = 3;
        f.Game.m_Model_Prefab = Platform.Prefabs.Load("Prefabs/Model/K101");
        f.StartLevel(2);
        Assert.Equal([1, 1, 2, 2, 3, 3], f.OnField.Select(m => m.id));
    }
}
