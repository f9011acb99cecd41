namespace Engine.UI;

/// <summary>Which way the value grows along a slider or scroll bar.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
