namespace PilePick.UI.Framework;

/// <summary>A screen that shows which page of its paged scroller is current (the home screen's tabs).</summary>
internal interface IPageIndicator
{
    void OnShowCurPagesImg(int page);
}
