using Engine;

namespace PilePick.Tests.Home;

/// <summary>The whole game built headless from the shipped assets, with the autoplayer that
/// plays it through the pointer. Statics go back as they were afterwards.</summary>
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
        player.Tapped += _ => screensSeen.Add(TopScreenName());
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
