using PilePick.UI.Framework;

namespace PilePick.Tests.Screens;

/// <summary>A dialog screen the way screens are written: show animations forward on open, in
/// reverse on close before the base close.</summary>
public sealed class DialogFixtureScreen : UIParent
{
    public UiTween? m_Panel_Obj;
    public UiTween? m_UI_Obj;
    public int fills;

    public override void OpenPanel()
    {
        UiTween.ForwardAll(m_Panel_Obj?.GameObject, m_UI_Obj?.GameObject);
        fills++;
    }

    public override void OnBack() => UIManager.CloseUI(GameObject, true);

    public override void ClosePanel(bool isAnim)
    {
        UiTween.ReverseAll(m_Panel_Obj?.GameObject, m_UI_Obj?.GameObject);
        base.ClosePanel(isAnim);
    }
}
