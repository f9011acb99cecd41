using System.Globalization;
using System.Numerics;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>The home page's path of levels: the last ones passed, the next one standing out, those
/// ahead with the coming level chest and unlocks marked, scrolled so the next level shows.</summary>
public sealed class LevelPath : Component
{
    /// <summary>Distance from one level to the next, and the space below the first and above the last.</summary>
    public const float Step = 160f, Margin = 100f;
    /// <summary>How far the path swings to each side.</summary>
    public const float Swing = 80f;
    /// <summary>Height of the next level above the view's bottom edge, as a share of the view.</summary>
    public const float NextAt = 0.38f;
    /// <summary>The chest mark stands this far beside its level, towards the middle.</summary>
    public const float ChestOffset = 140f;
    /// <summary>How much the next level's face swells and shrinks, and how fast (radians a game second).</summary>
    public const float PulseSize = 0.05f, PulseSpeed = 3f;

    public ScrollRect? m_Scroll;
    /// <summary>One per shown level, bottom to top: child 0 the passed look, child 1 the look of a
    /// level ahead, child 2 the number, child 3 the mark of what it unlocks.</summary>
    public RectTransform[] m_Nodes = [];
    /// <summary>Two dots between each level and the next.</summary>
    public Image[] m_Dots = [];
    /// <summary>The next level's own face, moved onto its place on the path.</summary>
    public RectTransform? m_Next;
    /// <summary>The coming level chest, beside its level.</summary>
    public RectTransform? m_Chest;

    /// <summary>The lowest level shown since the last refresh.</summary>
    public int FirstLevel { get; private set; } = 1;

    public static float SwingAt(int level) => Swing * MathF.Sin(level * 1.1f);

    public static Vector2 PlaceOf(int index, int level) => new(SwingAt(level), Margin + index * Step);

    public void Show(int next, int chestLevel, bool chestReady)
    {
        int first = LevelPathPlan.First(next, UserData.LastPlayableLevel);
        FirstLevel = first;
        for (int i = 0; i < m_Nodes.Length; i++)
        {
            int level = first + i;
            RectTransform node = m_Nodes[i];
            node.anchoredPosition = PlaceOf(i, level);
            PropButton.Child(node.GameObject, 0)?.SetActive(level < next);
            PropButton.Child(node.GameObject, 1)?.SetActive(level > next);
            if (PropButton.Child(node.GameObject, 2)?.GetComponent<Text>() is { } number)
            {
                number.GameObject.SetActive(level != next);
                number.text = level.ToString(CultureInfo.InvariantCulture);
                number.color = level < next ? UiStyle.TextOnColour : UiStyle.InkSoft;
            }
            string? unlock = level > next ? LevelPathPlan.UnlockIcon(level) : null;
            if (PropButton.Child(node.GameObject, 3)?.GetComponent<Image>() is { } mark)
            {
                mark.GameObject.SetActive(unlock is not null);
                if (unlock is not null)
                    mark.sprite = GameAssets.LoadSprite(unlock);
            }
            if (level == next && m_Next is not null)
                m_Next.anchoredPosition = node.anchoredPosition;
            PlaceDots(i, level, next);
        }
        PlaceChest(first, chestLevel, chestReady);
        ScrollToNext(next - first);
    }

    /// <summary>The next level breathes gently, unless the player asked for less motion.</summary>
    protected override void Update()
    {
        if (m_Next is null)
            return;
        float s = UserData.IsReducedMotion() ? 1f : 1f + (PulseSize * MathF.Sin((Scene?.Time.Time ?? 0f) * PulseSpeed));
        m_Next.LocalScale = new Vector3(s);
    }

    private void PlaceDots(int index, int level, int next)
    {
        if (index + 1 >= m_Nodes.Length || 2 * index + 1 >= m_Dots.Length)
            return;
        Vector2 from = PlaceOf(index, level), to = PlaceOf(index + 1, level + 1);
        for (int k = 0; k < 2; k++)
        {
            Image dot = m_Dots[2 * index + k];
            ((RectTransform)dot.Transform).anchoredPosition = Vector2.Lerp(from, to, 0.4f + (0.2f * k));
            dot.color = level < next ? UiStyle.Accept : UiStyle.Muted;
        }
    }

    private void PlaceChest(int first, int chestLevel, bool ready)
    {
        if (m_Chest is null)
            return;
        int index = chestLevel - first;
        bool shown = index >= 0 && index < m_Nodes.Length;
        m_Chest.GameObject.SetActive(shown);
        if (!shown)
            return;
        Vector2 at = PlaceOf(index, chestLevel);
        m_Chest.anchoredPosition = at + new Vector2(at.X >= 0f ? -ChestOffset : ChestOffset, 10f);
        PropButton.Child(m_Chest.GameObject, 0)?.SetActive(!ready);
        PropButton.Child(m_Chest.GameObject, 1)?.SetActive(ready);
    }

    private void ScrollToNext(int index)
    {
        if (m_Scroll?.content is not { } content || m_Scroll.viewport is not { } view)
            return;
        m_Scroll.StopMovement();
        float viewHeight = view.rect.Height;
        float height = (2f * Margin) + ((m_Nodes.Length - 1) * Step);
        float y = (viewHeight * NextAt) - (Margin + (index * Step));
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, Math.Clamp(y, MathF.Min(0f, viewHeight - height), 0f));
    }
}
