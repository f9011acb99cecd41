using PilePick.Services;
using PilePick.UI.Framework;
using PilePick.UI.Level;

namespace PilePick.Tests.LevelScreens;

/// <summary>With the keys in use, each in-level screen that opens puts the ring on its main action
/// by itself, never on the screen it covers.</summary>
public sealed class FocusStartTests : LevelFixture
{
    private FocusNavigator Focus => Ui.Events.GetComponent<FocusNavigator>()!;

    [Theory]
    [InlineData("pause", "Resume")]
    [InlineData("revival", "FreeRelive")]
    [InlineData("fail", "Restart")]
    // The win card carries the way on from the start, and the way on is its main action.
    [InlineData("win", "NextLevel")]
    [InlineData("start", "StartGame")]
    [InlineData("count", "Skip")]
    public void EachScreenStartsOnItsMainAction(string screen, string expected)
    {
        StartLevel();
        // Keys in use: the ring is on the play screen's first button.
        Finger.Key(KeyCode.Tab);
        Assert.NotNull(Focus.focused?.GetComponentInParent<UI_Play>());

        switch (screen)
        {
            case "pause":
                Back();
                break;
            case "revival" or "fail":
                Play.levelTime = 1f;
                Engine.Frame();
                if (screen == "fail")
                    Back();
                break;
            case "win":
                for (int i = 0; i < 4 && Field.FieldObjectCount > 0; i++)
                    ClearTriple();
                break;
            case "count":
                // The field cleared: the play screen counts the time left into stars, with its skip button.
                for (int i = 0; i < 4 && Field.FieldObjectCount > 0; i++)
                    ClearTriple();
                Assert.True(Finger.RunUntil(() => Shown(Play.m_Skip_Btn_Obj), 120));
                break;
            default:
                UIManager.OpenUI(UIID.UI_StartGame, UIID.UI_None);
                break;
        }
        bool landed = Finger.RunUntil(() => Focus.focused?.GameObject.Name == expected, 600);

        Assert.True(landed, $"the ring is on {Focus.focused?.GameObject.Name ?? "nothing"} ({Focus.focused?.GetComponentInParent<UIParent>()?.GetUiId()})");
        Assert.True(Focus.ringVisible);
        Assert.Equal(screen == "count", Focus.focused!.GetComponentInParent<UI_Play>() is not null);
    }
}
