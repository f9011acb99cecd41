using System.Reflection;
using PilePick.Monetization;
using PilePick.Monetization.Store;
using PilePick.Playfield;
using PilePick.Services;

namespace PilePick.Tests.Services;

/// <summary>The field's parts and the services the game names through a static instance: the one
/// that woke last holds the name, and one going away gives it up only while it still holds it (a
/// part left over from a scene that is gone must not unseat its successor).</summary>
public class GameSingletonTests
{
    private readonly HeadlessEngine engine = new();

    [Theory]
    [InlineData(typeof(CM_Game))]
    [InlineData(typeof(CM_Trash))]
    [InlineData(typeof(CM_GameTra))]
    [InlineData(typeof(ObjPool))]
    [InlineData(typeof(CM_Music))]
    [InlineData(typeof(GameAdvert))]
    [InlineData(typeof(GameStore))]
    public void TheLatestToWakeHoldsTheNameUntilItGoes(Type kind)
    {
        PropertyInfo named = typeof(GameSingleton<>).MakeGenericType(kind).GetProperty("instance")!;
        Component first = Wake(kind, "First");
        Assert.Same(first, named.GetValue(null));
        Component second = Wake(kind, "Second");
        Assert.Same(second, named.GetValue(null));

        EngineObject.DestroyImmediate(first.GameObject);
        Assert.Same(second, named.GetValue(null));
        EngineObject.DestroyImmediate(second.GameObject);
        Assert.Null(named.GetValue(null));
    }

    private Component Wake(Type kind, string name) => engine.Scene.CreateObject(name).AddComponent(kind);
}
