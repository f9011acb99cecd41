using PilePick.Bot;
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;
using PilePick.UI.Level;

namespace PilePick.Tests.Home;

/// <summary>The whole game built headless from the shipped assets, with the autoplayer that
/// plays it through the pointer.</summary>
public abstract class WholeGameFixture : IDisposable
{
    private readonly WholeGame game = new();
    protected readonly HeadlessEngine engine;
    protected readonly Autoplayer player;
    protected readonly List<string> screensSeen = [];

    protected WholeGameFixture()
    {
        engine = game.Engine;
        player = engine.Scene.CreateObject("Autoplayer").AddComponent<Autoplayer>();
        _ = GameStartup.Seat(player);
        player.Tapped += _ => screensSeen.Add(TopScreenName());
    }

    /// <summary>The autoplayer starts a level of many kinds and then stands back.</summary>
    protected UI_Play StartManyKindLevel()
    {
        UserData.SetRecentLevel(12);
        Assert.True(engine.StepUntil(() => UI_Play.instance is { isStart: true } && CM_Game.instance is { gameState: GameState.Playing }, 60 * 60));
        player.Enabled = false;
        return UI_Play.instance!;
    }

    /// <summary>Puts objects of different kinds into the tray, as a careless player picks them.</summary>
    protected static void FillTrayWithStrays(int count)
    {
        CM_Trash tray = CM_Trash.instance!;
        var kinds = new HashSet<int>();
        Transform field = CM_GameTra.instance!.m_Model_Tra!;
        for (int i = 0; i < field.ChildCount && tray.objList.Count < count; i++)
        {
            CM_Model model = field.GetChild(i).GameObject.GetComponent<CM_Model>()!;
            if (model.modelState == ModelState.OnFloor && kinds.Add(model.id))
                tray.OnAddObj(model.GameObject);
        }
    }

    /// <summary>Taps the middle of a button with the player's own pointer, the autoplayer standing back.</summary>
    protected void Tap(GameObject? button)
    {
        using var finger = new Finger(engine);
        finger.Click(button!);
    }

    protected static string TopScreenName()
    {
        string name = "";
        int best = -1;
        foreach (GameObject? screen in UIManager.Instance.Uis)
        {
            if (screen is { ActiveInHierarchy: true } && screen.Transform.GetSiblingIndex() > best)
            {
                best = screen.Transform.GetSiblingIndex();
                name = screen.Name;
            }
        }
        return name;
    }

    public virtual void Dispose() => game.Dispose();
}
