using System.Reflection;
using PilePick.Services;
using PilePick.UI.Framework;
using PilePick.UI.Home;
using PilePick.UI.Level;

namespace PilePick.Tests.Screens;

/// <summary>The screens the game names through a static instance, built from their own layouts:
/// each claims the name at the same moments of its life as it always has (the level screens wait
/// for their start or opening, the home screens take it when they wake), and a copy that is
/// destroyed gives the name up only while it still holds it.</summary>
public class ScreenInstanceTests : ScreenFixture
{
    private const ScreenClaim All = ScreenClaim.OnAwake | ScreenClaim.OnStart | ScreenClaim.OnOpen;
    private const ScreenClaim Level = ScreenClaim.OnStart | ScreenClaim.OnOpen;

    private readonly GameObject hub;

    // The level screens fill themselves from the hub when they open.
    public ScreenInstanceTests()
    {
        hub = Engine.Scene.CreateObject("Hub");
        hub.AddComponent<UI_Config>();
    }

    [Theory]
    [InlineData(UIID.UI_Play, typeof(UI_Play), Level)]
    [InlineData(UIID.UI_Win, typeof(UI_Win), Level)]
    [InlineData(UIID.UI_Relive, typeof(UI_Relive), Level)]
    [InlineData(UIID.UI_Pause, typeof(UI_Pause), Level)]
    [InlineData(UIID.UI_StartGame, typeof(UI_StartGame), Level)]
    [InlineData(UIID.UI_Prompt, typeof(UI_Prompt), All)]
    [InlineData(UIID.UI_Rate, typeof(UI_Rate), All)]
    [InlineData(UIID.UI_Main, typeof(UI_Main), ScreenClaim.OnAwake | ScreenClaim.OnOpen)]
    [InlineData(UIID.UI_AddPower, typeof(UI_AddPower), ScreenClaim.OnAwake | ScreenClaim.OnOpen)]
    [InlineData(UIID.UI_SpecialOffer, typeof(UI_SpecialOffer), ScreenClaim.OnAwake)]
    public void ClaimsItsNameAtItsMomentsAndGivesItUpOnlyWhileHolding(UIID id, Type kind, ScreenClaim claims)
    {
        PropertyInfo named = typeof(UIScreen<>).MakeGenericType(kind).GetProperty("instance")!;
        UIParent first = Build(id);

        first.GameObject.SetActive(true);
        Assert.Equal(claims.HasFlag(ScreenClaim.OnAwake), named.GetValue(null) == first);
        named.SetValue(null, null);
        Engine.Frame();
        Assert.Equal(claims.HasFlag(ScreenClaim.OnStart), named.GetValue(null) == first);
        first.GameObject.SetActive(false);
        named.SetValue(null, null);
        UIManager.OpenUI(id, UIID.UI_None);
        Assert.Equal(claims.HasFlag(ScreenClaim.OnOpen), named.GetValue(null) == first);

        // A later copy takes the name; the earlier one going away leaves it with the later one.
        UIParent second = Build(id);
        UIManager.OpenUI(id, UIID.UI_None);
        Engine.Frame();
        Assert.Same(second, named.GetValue(null));
        EngineObject.DestroyImmediate(first.GameObject);
        Assert.Same(second, named.GetValue(null));
        EngineObject.DestroyImmediate(second.GameObject);
        Assert.Null(named.GetValue(null));
    }

    public override void Dispose()
    {
        EngineObject.DestroyImmediate(hub);
        base.Dispose();
    }

    private UIParent Build(UIID id)
    {
        IScreenLayout layout = ScreenCatalog.All().Single(l => l.Id == id);
        GameObject screen = layout.Build(new UiBuilder(Engine.Scene), Screens.Transform);
        Manager.Register(id, screen);
        return screen.GetComponent<UIParent>()!;
    }
}
