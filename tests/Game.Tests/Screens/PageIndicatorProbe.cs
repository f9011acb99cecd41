using PilePick.UI.Framework;

namespace PilePick.Tests.Screens;

/// <summary>Stands in for the home screen: records the pages it is told about.</summary>
public sealed class PageIndicatorProbe : Component, IPageIndicator
{
    public List<int> Pages { get; } = [];

    public void OnShowCurPagesImg(int page) => Pages.Add(page);
}
