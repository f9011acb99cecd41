using PilePick.Foundations;

namespace PilePick.UI.Framework;

/// <summary>The paged horizontal scroller of the home screen: a swipe longer than
/// <see cref="mouseDis"/> turns one page, a shorter one snaps back, and the scroll view eases
/// into the current page while the player is not dragging.</summary>
public sealed class ScrollPageTool : Component, IBeginDragHandler, IEndDragHandler
{
    /// <summary>The object carrying the screen told about page changes.</summary>
    public GameObject? m_Parent_Obj;
    public float scrollSpeed = 8f;
    /// <summary>Shortest swipe that turns a page, in screen pixels.</summary>
    public float mouseDis = 50f;
    /// <summary>Parent of the pages.</summary>
    public Transform? uUIGrid;
    public int currentPage;

    /// <summary>Pages the shipped tuning locks: the shop (left) and the rank board (right) of the main page.</summary>
    internal bool shopOff = StaticData.isOpen_Shop == 1;
    internal bool rankOff = StaticData.isOpen_Rank == 1;

    private ScrollRect? scrollRect;
    private float[] pageArray = [];
    private float targetPagePosition;
    private bool isDrag;
    private int pageCount;
    private bool initialised;
    private float startMouse_x;
    private float endMouse_x;

    public float TargetPosition => targetPagePosition;

    protected override void Awake() => scrollRect = GetComponent<ScrollRect>();

    protected override void Start() => InitPageArray();

    protected override void Update()
    {
        if (isDrag || scrollRect is null)
            return;
        float t = Math.Min(1f, scrollSpeed * Scene!.Time.DeltaTime);
        float h = scrollRect.horizontalNormalizedPosition;
        scrollRect.horizontalNormalizedPosition = h + (targetPagePosition - h) * t;
    }

    /// <summary>Reads the pages and starts on the middle (main) one.</summary>
    public void InitPageArray()
    {
        initialised = true;
        pageCount = uUIGrid?.ChildCount ?? 0;
        pageArray = new float[pageCount];
        // A single page sits at 0 rather than at 0 / 0.
        for (int i = 0; i < pageCount; i++)
            pageArray[i] = pageCount > 1 ? (float)i / (pageCount - 1) : 0f;
        GoTo(1);
    }

    public int GetCurrentPageIndex() => currentPage;

    public void SetCurrentPageIndex(int index) => GoTo(index);

    public int GetTotalPages() => pageCount;

    public void ToLeft()
    {
        if (currentPage <= 0 || (shopOff && currentPage <= 1))
            return;
        GoTo(currentPage - 1);
    }

    public void ToRight()
    {
        if (currentPage >= pageCount - 1 || (rankOff && currentPage >= 1))
            return;
        GoTo(currentPage + 1);
    }

    public void OnBeginDrag(PointerEventData eventData) => BeginSwipe(eventData.position.X);

    public void OnEndDrag(PointerEventData eventData) => EndSwipe(eventData.position.X);

    internal void BeginSwipe(float x)
    {
        isDrag = true;
        startMouse_x = x;
    }

    internal void EndSwipe(float x)
    {
        isDrag = false;
        endMouse_x = x;
        float d = endMouse_x - startMouse_x;
        if (MathF.Abs(d) <= mouseDis)
            return;
        if (d > 0f)
            ToLeft();
        else
            ToRight();
    }

    private void GoTo(int page)
    {
        if (!initialised)
            InitPageArray();
        currentPage = page;
        if (page >= 0 && page < pageArray.Length)
            targetPagePosition = pageArray[page];
        m_Parent_Obj?.GetComponent<IPageIndicator>()?.OnShowCurPagesImg(currentPage);
    }
}
