/*
 * Polls the ad network's state in LateUpdate and mirrors it onto a canvas of its own. Create
 * stores the network and the creatives, has Build make the whole object tree once, and runs a
 * first Refresh. Each Refresh picks at most one banner per screen edge plus the current
 * full-screen ad, and compares them with the shown fields left by the previous pass, so cards and
 * layout are rewritten only when the ad or the creatives' version changes. Input flows the other
 * way through OnClose alone, and its effect on the network's state is drawn by a later Refresh.
 */
using System.Numerics;
using Engine;
using PilePick.UI.Framework;

namespace PilePick.Monetization.Sdk.Ads;

/// <summary>Shows the player what a phone ad network would: banner strips where banners sit, and a
/// full-screen ad with its countdown and a close button above everything else. What the ads show
/// comes from the app's creatives (its house ads); the view only reads the desktop network's state
/// and forwards the close button; it has no say in when ads show.</summary>
internal sealed class DesktopAdView : Component, IBackOverlay
{
    public const int SortingOrder = 1000;

    /// <summary>Canvas units per density-independent point on the 1080-wide reference layout.</summary>
    public const float UnitsPerPoint = 3f;

    /// <summary>The full-screen card's size on the 1080 × 1920 reference layout.</summary>
    public static readonly Vector2 CardSize = new(900f, 1320f);

    private static readonly Color CoverColor = new(0.05f, 0.05f, 0.08f, 0.9f);
    private static readonly Color CardColor = new(1f, 0.96f, 0.88f);
    private static readonly Color InkColor = new(0.35f, 0.23f, 0.13f);
    private static readonly Color SoftInkColor = new(0.55f, 0.42f, 0.31f);
    private static readonly Color MarkColor = new(0f, 0f, 0f, 0.45f);
    private static readonly Color RingColor = Color.White;

    private DesktopAdsSdk? network;
    private IAdCreatives creatives = null!;
    private AdFace bottom = null!;
    private AdFace top = null!;
    private GameObject cover = null!;
    private AdFace card = null!;
    private Text countdown = null!;
    private Image ring = null!;
    private Text seconds = null!;
    private GameObject closeButton = null!;
    /// <summary>
    /// No countdown reads -1, so this value forces the countdown text to be written on the next
    /// pass.
    /// </summary>
    private int shownSecond = -1;
    private int shownVersion = int.MinValue;
    /// <summary>
    /// These two counters only go up and hand out card indexes: the first full-screen ad gets 0,
    /// the next 1, and banners at both edges share the second counter.
    /// </summary>
    private int cardsShown;
    private int bannersShown;
    /// <summary>
    /// What the last pass drew, compared by reference to tell a new ad from one already on screen.
    /// </summary>
    private DesktopFullScreenAd? shownAd;
    private DesktopBannerAd? shownBottom;
    private DesktopBannerAd? shownTop;

    public GameObject BottomBanner => bottom.Root;

    public GameObject TopBanner => top.Root;

    public GameObject Cover => cover;

    public GameObject CloseButton => closeButton;

    public Text Countdown => countdown;

    /// <summary>The full-screen card's title, text and call to action.</summary>
    public Text Title => card.Title;

    /// <summary>
    /// Body and Action are optional on AdFace and banners leave them null; Build sets both on the
    /// full-screen card, which is why the null-forgiving operator holds here.
    /// </summary>
    public Text Body => card.Body!;

    public Text Action => card.Action!;

    /// <summary>The banner's title, as a player reads it.</summary>
    public Text BottomBannerTitle => bottom.Title;

    /// <summary>A canvas above every screen, drawing the given network's ads with the app's creatives.</summary>
    public static DesktopAdView Create(Scene scene, DesktopAdsSdk network, IAdCreatives creatives)
    {
        ArgumentNullException.ThrowIfNull(network);
        ArgumentNullException.ThrowIfNull(creatives);
        Canvas canvas = UiFactory.CreateCanvas(scene, "Ads");
        canvas.sortingOrder = SortingOrder;
        var view = canvas.GameObject.AddComponent<DesktopAdView>();
        // Both fields must be set before Build, because Box reads the creatives' rounded sprite
        // while the tree is being made.
        view.network = network;
        view.creatives = creatives;
        view.Build(scene, canvas.Transform);
        // Build leaves the cover active, so this pass hides it at once when no full-screen ad is
        // showing.
        view.Refresh();
        return view;
    }

    protected override void LateUpdate() => Refresh();

    /// <summary>Brings the drawing in line with the network's state.</summary>
    public void Refresh()
    {
        // Without a network there is nothing to mirror, and the drawn parts may not have been
        // built yet.
        if (network is null)
            return;
        // A new language rewrites whatever is showing.
        bool reword = creatives.Version != shownVersion;
        shownVersion = creatives.Version;
        DesktopBannerAd? lower = null, upper = null;
        IReadOnlyList<DesktopBannerAd> banners = network.Banners;
        for (int i = 0; i < banners.Count; i++) // indexed: runs every frame, no enumerator
        {
            DesktopBannerAd banner = banners[i];
            if (!banner.IsVisible)
                continue;
            // The first visible banner in creation order wins its edge and later ones there are
            // not drawn; every position other than Bottom goes to the top strip.
            if (banner.Position == AdPosition.Bottom)
                lower ??= banner;
            else
                upper ??= banner;
        }
        ShowBanner(bottom, lower, ref shownBottom, reword);
        ShowBanner(top, upper, ref shownTop, reword);
        ShowFullScreen(network.Showing, reword);
    }

    private void ShowBanner(AdFace strip, DesktopBannerAd? banner, ref DesktopBannerAd? shown, bool reword)
    {
        // Hiding leaves the shown reference alone, so the same banner coming back keeps its card
        // and its layout instead of using up a new index.
        strip.Root.SetActive(banner is not null);
        if (banner is null || (banner == shown && !reword))
            return;
        if (banner != shown)
        {
            shown = banner;
            strip.Index = bannersShown++;
            // Adaptive banners span the width; fixed ones keep their size, centred.
            var rt = (RectTransform)strip.Root.Transform;
            // Anchor and pivot share this y, so the strip sits flush with its edge and grows
            // inwards from it.
            float y = banner.Position == AdPosition.Bottom ? 0f : 1f;
            rt.anchorMin = new Vector2(banner.Size.IsAdaptive ? 0f : 0.5f, y);
            rt.anchorMax = new Vector2(banner.Size.IsAdaptive ? 1f : 0.5f, y);
            rt.pivot = new Vector2(0.5f, y);
            // With the anchors spread from 0 to 1, a width of 0 means the full parent width. A 300
            // × 250 banner becomes 900 × 750 units, and an adaptive one 50 points high becomes 150
            // units high.
            rt.sizeDelta = new Vector2(banner.Size.IsAdaptive ? 0f : banner.Size.Width * UnitsPerPoint, banner.Size.Height * UnitsPerPoint);
            rt.anchoredPosition = Vector2.Zero;
        }
        strip.Show(creatives.Card(strip.Index), creatives.Mark);
    }

    private void ShowFullScreen(DesktopFullScreenAd? ad, bool reword)
    {
        cover.SetActive(ad is not null);
        if (ad is null)
        {
            // Forgetting the ad makes the next one count as new and drops the reference to the
            // finished one.
            shownAd = null;
            return;
        }
        if (ad != shownAd)
        {
            shownAd = ad;
            card.Index = cardsShown++;
            // A new ad takes the same path as a language change: the card is filled and the
            // countdown is written again.
            reword = true;
        }
        if (reword)
        {
            card.Show(creatives.Card(card.Index), creatives.Mark);
            // The countdown sentence comes from the creatives too, so it has to be rewritten even
            // when the second has not changed.
            shownSecond = -1;
        }
        // Rounding up keeps the last second on display until it has fully run out: 4.2 seconds
        // left reads 5, 0.1 reads 1, and 0 blanks the number in the ring. The texts are built only
        // when this whole number changes, not every frame.
        int second = (int)MathF.Ceiling(ad.SecondsLeft);
        if (second != shownSecond)
        {
            shownSecond = second;
            countdown.text = creatives.Countdown(ad is DesktopRewardedAd, second);
            seconds.text = second > 0 ? second.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        }
        // The ring fills as time passes: with 2 of 5 seconds left it is 1 - 0.4 = 0.6 full. A zero
        // duration would divide by zero, so it counts as complete.
        ring.fillAmount = ad.Duration > 0f ? 1f - ad.SecondsLeft / ad.Duration : 1f;
        closeButton.SetActive(ad.CanClose);
    }

    /// <summary>
    /// Looks up the showing ad at the moment of the press, so a press after the ad has gone does
    /// nothing.
    /// </summary>
    private void OnClose() => network?.Showing?.Close();

    public bool TakesBack => cover.ActiveInHierarchy;

    /// <summary>Back closes the ad once its close button shows; until then the ad keeps it, as a
    /// phone's ad does, and the frozen screens beneath get nothing.</summary>
    public void OnBack() => closeButton.GetComponent<Button>()?.Press();

    /// <summary>
    /// Runs once, from Create. The card and the close button are children of the cover, so
    /// switching the cover on or off takes them along.
    /// </summary>
    private void Build(Scene scene, Transform root)
    {
        bottom = Banner(scene, root, "Bottom banner");
        top = Banner(scene, root, "Top banner");

        var coverImage = UiFactory.Create<Image>(scene, "Full-screen ad", root);
        coverImage.color = CoverColor; // takes the pointer, so nothing under the ad can be pressed
        cover = coverImage.GameObject;
        ((RectTransform)cover.Transform).StretchToParent();

        Image panel = Box(scene, cover.Transform, "Creative", CardColor, new Vector2(0.5f, 0.5f), CardSize, Vector2.Zero);
        // The offset of -310 is half the band's height of 620, which lines its top edge up with
        // the panel's.
        Image band = Box(scene, panel.Transform, "Band", CardColor, new Vector2(0.5f, 1f), new Vector2(CardSize.X, 620f), new Vector2(0f, -310f));
        Box(scene, band.Transform, "Halo", new Color(1f, 1f, 1f, 0.35f), new Vector2(0.5f, 0.5f), new Vector2(500f, 500f), new Vector2(0f, -10f));
        Image art = Picture(scene, band.Transform, "Art", new Vector2(400f, 400f), new Vector2(0f, -10f));
        Image markBack = Box(scene, panel.Transform, "Mark", MarkColor, new Vector2(0f, 1f), new Vector2(170f, 64f), new Vector2(115f, -62f));
        Text mark = Label(scene, markBack.Transform, "MarkText", 34f, Vector2.Zero, new Vector2(160f, 60f), Color.White);
        Text title = Label(scene, panel.Transform, "Title", 70f, new Vector2(0f, -20f), new Vector2(840f, 120f), InkColor, bold: true);
        Text body = Label(scene, panel.Transform, "Body", 44f, new Vector2(0f, -190f), new Vector2(800f, 200f), SoftInkColor);
        Image pill = Box(scene, panel.Transform, "ActionPill", CardColor, new Vector2(0.5f, 0.5f), new Vector2(600f, 150f), new Vector2(0f, -400f));
        Text action = Label(scene, pill.Transform, "ActionText", 58f, Vector2.Zero, new Vector2(560f, 130f), Color.White, bold: true);
        // Panel, band and pill start in the plain card colour; AdFace.Show later paints the band
        // in the card's accent and the pill at 60 percent of it, while the panel keeps its colour.
        card = new AdFace(panel.GameObject, art, title, mark) { Band = band, Body = body, Action = action, Pill = pill };
        countdown = Label(scene, panel.Transform, "Countdown", 38f, new Vector2(0f, -575f), new Vector2(860f, 90f), SoftInkColor);

        Image ringBack = Box(scene, band.Transform, "Timer", MarkColor, new Vector2(1f, 1f), new Vector2(96f, 96f), new Vector2(-70f, -62f));
        ring = UiFactory.Create<Image>(scene, "Progress", ringBack.Transform);
        ring.color = RingColor with { a = 0.35f };
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        // The ring and its number are decoration and leave the pointer to the cover behind them.
        ring.raycastTarget = false;
        Place(ring.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(70f, 70f), Vector2.Zero);
        seconds = Label(scene, ringBack.Transform, "Seconds", 46f, Vector2.Zero, new Vector2(90f, 90f), Color.White, bold: true);

        Image closeImage = Box(scene, cover.Transform, "Close", Color.White, new Vector2(1f, 1f), new Vector2(130f, 130f), new Vector2(-100f, -100f));
        // Box switches pointer input off for everything it makes, so the close button has to
        // switch it back on to be pressable.
        closeImage.raycastTarget = true;
        var button = closeImage.GameObject.AddComponent<Button>();
        button.targetGraphic = closeImage;
        button.onClick.AddListener(OnClose);
        Text cross = Label(scene, closeImage.Transform, "X", 80f, Vector2.Zero, new Vector2(130f, 130f), InkColor, bold: true);
        cross.text = "×";
        closeButton = closeImage.GameObject;
    }

    /// <summary>A banner: the card's picture on the left, its title, and the ad mark on the right, on its colour.</summary>
    private AdFace Banner(Scene scene, Transform root, string name)
    {
        var image = UiFactory.Create<Image>(scene, name, root);
        image.color = CardColor;
        Image art = Picture(scene, image.Transform, "Art", new Vector2(120f, 120f), Vector2.Zero);
        // Picture centres what it makes, so this second placement moves the art to the strip's
        // left edge.
        Place(art.rectTransform, new Vector2(0f, 0.5f), new Vector2(120f, 120f), new Vector2(90f, 0f));
        Text title = Label(scene, image.Transform, "Title", 44f, Vector2.Zero, Vector2.Zero, InkColor, bold: true);
        var rt = title.rectTransform;
        rt.StretchToParent();
        // After stretching, the size is relative to the parent: 420 less in width and 20 in
        // height, so a 1080 × 150 strip gives a 660 × 130 title. The 210 units left on each side
        // clear the art, which ends 150 from the left, and the mark, which begins 175 from the
        // right.
        rt.sizeDelta = new Vector2(-420f, -20f);
        Image markBack = Box(scene, image.Transform, "Mark", MarkColor, new Vector2(1f, 0.5f), new Vector2(150f, 56f), new Vector2(-100f, 0f));
        Text mark = Label(scene, markBack.Transform, "MarkText", 30f, Vector2.Zero, new Vector2(140f, 52f), Color.White);
        // Stays hidden until ShowBanner has a banner for this edge.
        image.GameObject.SetActive(false);
        // The strip's own background is its band, so the whole banner takes the card's colour.
        return new AdFace(image.GameObject, art, title, mark) { Band = image };
    }

    private Image Box(Scene scene, Transform parent, string name, Color color, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var image = UiFactory.Create<Image>(scene, name, parent);
        image.color = color;
        image.raycastTarget = false;
        // The rounded sprite is optional; without one the box stays a plain coloured rectangle.
        if (creatives.Rounded is { } rounded)
        {
            image.sprite = rounded;
            image.type = ImageType.Sliced;
        }
        Place(image.rectTransform, anchor, size, position);
        return image;
    }

    private static Image Picture(Scene scene, Transform parent, string name, Vector2 size, Vector2 position)
    {
        var image = UiFactory.Create<Image>(scene, name, parent);
        image.preserveAspect = true;
        image.raycastTarget = false;
        Place(image.rectTransform, new Vector2(0.5f, 0.5f), size, position);
        return image;
    }

    /// <summary>
    /// Here size is the font size and box is the rectangle the text has to fit.
    /// </summary>
    private static Text Label(Scene scene, Transform parent, string name, float size, Vector2 position, Vector2 box, Color color, bool bold = false)
    {
        var text = UiFactory.Create<Text>(scene, name, parent);
        text.fontSize = size;
        text.fontStyle = bold ? FontStyle.Bold : FontStyle.Regular;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = color;
        text.raycastTarget = false;
        text.resizeTextForBestFit = true;
        text.resizeTextMaxSize = size;
        // Long texts shrink to fit, down to 28: a 70 title may range from 28 to 70. The minimum
        // never exceeds the maximum, so a size under 28 stays fixed.
        text.resizeTextMinSize = MathF.Min(size, 28f);
        Place(text.rectTransform, new Vector2(0.5f, 0.5f), box, position);
        return text;
    }

    private static void Place(RectTransform rt, Vector2 anchor, Vector2 size, Vector2 position)
    {
        // Both anchors meet in one point, which makes sizeDelta the element's actual size; the
        // stretched title and adaptive banners set their rectangles themselves for that reason.
        rt.anchorMin = rt.anchorMax = anchor;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
    }
}
