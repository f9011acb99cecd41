using PilePick.Services;
using PilePick.Tests.LevelScreens;
using PilePick.UI.Framework;

namespace PilePick.Tests.Home;

/// <summary>A stand-in for a screen another area builds: an empty root with a recording screen.</summary>
public sealed class ProbeLayout(UIID id) : IScreenLayout
{
    public UIID Id => id;

    public GameObject Build(UiBuilder ui, Transform screens)
    {
        GameObject root = ui.Screen(screens, Id);
        root.AddComponent<PromptProbe>();
        return root;
    }
}
