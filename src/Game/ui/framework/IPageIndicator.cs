namespace PilePick.UI.Framework;

/// <summary>A screen that shows which page of its paged scroller is current (the home screen's tabs).</summary>
public interface IPageIndicator
{
    void OnShowCurPagesImg(int page);
}
