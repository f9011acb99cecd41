namespace PilePick.UI.Framework;

/// <summary>The colour roles of buttons.</summary>
public enum ButtonLook
{
    Primary,
    Secondary,
    Accept,
    Danger,
    Plain,
}
