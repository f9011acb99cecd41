using System.Collections;
using PilePick.Services;

namespace PilePick.UI.Framework;

/// <summary>Base of every screen. The screen manager shows a screen by activating its object and
/// calling <see cref="OpenPanel"/>; a screen hides itself through the base <see cref="ClosePanel"/>.
/// The five virtual hooks keep this order so every screen overrides the same slots. Every screen
/// also says what the back key does on it (<see cref="OnBack"/>), and takes pointer input only
/// while it is the screen the player faces: not once it has begun to close, not under another.</summary>
public abstract class UIParent : Component, IInputGate
{
    /// <summary>How long an animated close keeps the screen visible, in game seconds.</summary>
    public const float CloseAnimSeconds = 0.5f;

    public UIID siruiid = UIID.UI_None;
    public UIID fromuiid = UIID.UI_None;

    private Routine? pendingClose;

    /// <summary>Rewrites the texts the screen makes itself (durations, prices, numbered captions);
    /// the screen manager calls it on every screen on show when the language changes.</summary>
    public virtual void UpdateUi() { }

    public virtual void ResetUiData() { }

    /// <summary>Called by the screen manager once the screen is visible, just before <see cref="OpenPanel"/>.</summary>
    internal virtual void Opening() { }

    /// <summary>Called after the screen became visible; screens play their show animation and fill themselves.</summary>
    public virtual void OpenPanel() { }

    /// <summary>Hides a visible screen, at once or after <see cref="CloseAnimSeconds"/> of game time
    /// so the close animation can play. A hidden screen ignores it.</summary>
    public virtual void ClosePanel(bool isAnim)
    {
        if (!GameObject.ActiveInHierarchy)
            return;
        if (!isAnim)
        {
            CancelPendingClose();
            FrameEvents.Mark("close", GameObject.Name);
            GameObject.SetActive(false);
            return;
        }
        // A second animated close keeps the first deadline rather than pushing it back.
        if (IsClosing)
            return;
        pendingClose = StartRoutine(IClosePanel());
    }

    public virtual void OnHubDataLoaded(int code, Dictionary<string, object> datax, int act) { }

    /// <summary>The back key on this screen when it is on top: the screen's own way back, through
    /// the same control a tap would use, or nothing where the screen has no way back.</summary>
    public abstract void OnBack();

    /// <summary>Whether the screens beneath stop taking the pointer while this one shows. A
    /// passing note that lets taps through says no.</summary>
    public virtual bool CoversBelow => true;

    /// <summary>Handlers that pay, charge or move the game on run once per showing: a closing
    /// screen and a covered one swallow the pointer.</summary>
    public bool TakesInput => !IsClosing && !UIManager.IsCovered(this);

    /// <summary>True while an animated close waits to hide the screen.</summary>
    public bool IsClosing => pendingClose is { IsDone: false };

    public void SetUiId(UIID id) => siruiid = id;

    public UIID GetUiId() => siruiid;

    public void SetFromUiId(UIID id) => fromuiid = id;

    public UIID GetFromUiId() => fromuiid;

    /// <summary>The first direct child of the screen's object with that name, or null.</summary>
    public GameObject? FindObj(string name)
    {
        Transform t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            GameObject child = t.GetChild(i).GameObject;
            if (child.Name == name)
                return child;
        }
        return null;
    }

    /// <summary>Reopening during an animated close keeps the screen: the pending hide is dropped.</summary>
    internal void CancelPendingClose()
    {
        if (pendingClose is null)
            return;
        StopRoutine(pendingClose);
        pendingClose = null;
    }

    private IEnumerator IClosePanel()
    {
        yield return new WaitForSeconds(CloseAnimSeconds);
        pendingClose = null;
        FrameEvents.Mark("close", GameObject.Name);
        GameObject.SetActive(false);
    }
}
