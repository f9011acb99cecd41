/*
 * Draws the desktop ad network's state on a canvas of its own. Create builds the objects once, and
 * Refresh then runs every LateUpdate, polling the network for visible banners and the full-screen
 * ad being shown. The shown... fields remember what was last drawn, so texts and banner layout are
 * rewritten only on a change. Control flows back only through the close button, which the back
 * action also presses, and which asks the showing ad to close.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace PilePick.Sdk.Ads;

/// <summary>Shows the player what a phone ad network would: banner strips where banners sit, and a
/// full-screen ad with its countdown and a close button above everything else. It only reads the
/// desktop network's state and forwards the close button; it has no say in when ads show.</summary>
public sealed class DesktopAdView : Component, IBackOverlay
{
    public const int SortingOrder = 1000;

    /// <summary>Canvas units per density-independent point on the 1080-wide reference layout.</summary>
    public const float UnitsPerPoint = 3f;

    private static readonly Color BannerColor = new(0.16f, 0.18f, 0.22f);
    private static readonly Color CoverColor = new(0.05f, 0.05f, 0.08f, 0.96f);
    private static readonly Color PanelColor = new(0.22f, 0.36f, 0.58f);
    private static readonly Color RingColor = new(1f, 0.8f, 0.25f);

    private DesktopAdsSdk? network;
    private GameObject bottomBanner = null!;
    private GameObject topBanner = null!;
    private Text bottomLabel = null!;
    private Text topLabel = null!;
    private GameObject cover = null!;
    private Text title = null!;
    private Text countdown = null!;
    private Image ring = null!;
    private GameObject closeButton = null!;
    /// <summary>
    /// Whole seconds last written to the countdown; -1 matches no count from zero up, so the next
    /// refresh writes the text.
    /// </summary>
    private int shownSecond = -1;
    private DesktopFullScreenAd? shownAd;
    private DesktopBannerAd? shownBottom;
    private DesktopBannerAd? shownTop;

    public GameObject BottomBanner => bottomBanner;

    public GameObject TopBanner => topBanner;

    public GameObject Cover => cover;

    public GameObject CloseButton => closeButton;

    public Text Countdown => countdown;

    /// <summary>A canvas above every screen, drawing the given network's ads.</summary>
    public static DesktopAdView Create(Scene scene, DesktopAdsSdk network)
    {
        ArgumentNullException.ThrowIfNull(network);
        Canvas canvas = UiFactory.CreateCanvas(scene, "Ads");
        canvas.sortingOrder = SortingOrder;
        var view = canvas.GameObject.AddComponent<DesktopAdView>();
        view.network = network;
        view.Build(scene, canvas.Transform);
        // Build hides the strips but not the cover, so this first refresh settles whether the
        // cover shows.
        view.Refresh();
        return view;
    }

    protected override void LateUpdate() => Refresh();

    /// <summary>Brings the drawing in line with the network's state.</summary>
    public void Refresh()
    {
        // AddComponent returns before Create has set the network, and the objects drawn to are not
        // built until after that.
        if (network is null)
            return;
        // Each edge has one strip, so the first visible banner in the network's list wins it and
        // later ones at that edge are not drawn.
        DesktopBannerAd? bottom = null, top = null;
        IReadOnlyList<DesktopBannerAd> banners = network.Banners;
        for (int i = 0; i < banners.Count; i++) // indexed: runs every frame, no enumerator
        {
            DesktopBannerAd banner = banners[i];
            if (!banner.IsVisible)
                continue;
            if (banner.Position == AdPosition.Bottom)
                bottom ??= banner;
            else
                top ??= banner;
        }
        ShowBanner(bottomBanner, bottomLabel, bottom, ref shownBottom);
        ShowBanner(topBanner, topLabel, top, ref shownTop);
        ShowFullScreen(network.Showing);
    }

    private static void ShowBanner(GameObject strip, Text label, DesktopBannerAd? banner, ref DesktopBannerAd? shown)
    {
        strip.SetActive(banner is not null);
        // The remembered banner is kept while the strip is hidden, so the same banner coming back
        // needs no new layout. Size, position and unit id are read only when the banner object
        // changes.
        if (banner is null || banner == shown)
            return;
        shown = banner;
        // Adaptive banners span the width; fixed ones keep their size, centred.
        var rt = (RectTransform)strip.Transform;
        // Anchors and pivot share this y, so the strip sits on its screen edge and grows inward
        // from it.
        float y = banner.Position == AdPosition.Bottom ? 0f : 1f;
        rt.anchorMin = new Vector2(banner.Size.IsAdaptive ? 0f : 0.5f, y);
        rt.anchorMax = new Vector2(banner.Size.IsAdaptive ? 1f : 0.5f, y);
        rt.pivot = new Vector2(0.5f, y);
        // With stretched anchors the width is an addition to the parent's, so 0 means full width.
        // A fixed 300 × 250 banner becomes 900 × 750 units; an adaptive one of height 50 becomes
        // 150 units high.
        rt.sizeDelta = new Vector2(banner.Size.IsAdaptive ? 0f : banner.Size.Width * UnitsPerPoint, banner.Size.Height * UnitsPerPoint);
        rt.anchoredPosition = Vector2.Zero;
        label.text = "Test ad · " + banner.UnitId;
    }

    private void ShowFullScreen(DesktopFullScreenAd? ad)
    {
        cover.SetActive(ad is not null);
        if (ad is null)
        {
            // Forgetting the ad makes the next one set its title and countdown afresh.
            shownAd = null;
            return;
        }
        if (ad != shownAd)
        {
            shownAd = ad;
            // The countdown wording depends on the kind of ad, so a new ad must rewrite it even
            // when it starts on the second the last one ended on.
            shownSecond = -1;
            title.text = ad is DesktopRewardedAd ? "Rewarded ad" : "Advertisement";
        }
        // Rounded up, so 4.2 seconds left shows 5, and 0 appears only once the time has run out.
        int second = (int)MathF.Ceiling(ad.SecondsLeft);
        if (second != shownSecond)
        {
            shownSecond = second;
            countdown.text = CountdownText(ad, second);
        }
        // The ring fills as time passes: 4 of 10 seconds left gives 0.6. An ad without a duration
        // shows a full ring and avoids dividing by zero.
        ring.fillAmount = ad.Duration > 0f ? 1f - ad.SecondsLeft / ad.Duration : 1f;
        // The ad decides when it may be closed; the view only mirrors that each frame.
        closeButton.SetActive(ad.CanClose);
    }

    /// <summary>What the countdown line says with that many whole seconds left.</summary>
    public static string CountdownText(DesktopFullScreenAd ad, int secondsLeft)
    {
        string n = secondsLeft.ToString(CultureInfo.InvariantCulture);
        if (ad is DesktopRewardedAd)
            return secondsLeft > 0 ? $"Reward in {n} s · closing now forfeits it" : "Reward granted";
        // An ordinary ad's line goes blank at zero, whereas a rewarded one confirms the reward.
        return secondsLeft > 0 ? $"You can close this ad in {n} s" : "";
    }

    /// <summary>
    /// The ad is looked up at the press, so a press after it has ended does nothing.
    /// </summary>
    private void OnClose() => network?.Showing?.Close();

    /// <summary>
    /// Tied to the cover and not to the close button, so back is claimed for as long as a
    /// full-screen ad is drawn, even before it can be closed.
    /// </summary>
    public bool TakesBack => cover.ActiveInHierarchy;

    /// <summary>Back closes the ad once its close button shows; until then the ad keeps it, as a
    /// phone's ad does, and the frozen screens beneath get nothing.</summary>
    public void OnBack() => closeButton.GetComponent<Button>()?.Press();

    /// <summary>
    /// Must run once, before the first refresh, because it assigns the object fields declared with
    /// null!.
    /// </summary>
    private void Build(Scene scene, Transform root)
    {
        (bottomBanner, bottomLabel) = Strip(scene, root, "Bottom banner");
        (topBanner, topLabel) = Strip(scene, root, "Top banner");

        var coverImage = UiFactory.Create<Image>(scene, "Full-screen ad", root);
        coverImage.color = CoverColor; // takes the pointer, so nothing under the ad can be pressed
        cover = coverImage.GameObject;
        ((RectTransform)cover.Transform).StretchToParent();

        var panel = UiFactory.Create<Image>(scene, "Creative", cover.Transform);
        panel.color = PanelColor;
        // Only the cover and the close button are left to take the pointer; the panel, ring and
        // labels are decoration.
        panel.raycastTarget = false;
        Place(panel.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(900f, 1300f), Vector2.Zero);

        title = Label(scene, panel.Transform, "Title", 72f, new Vector2(0f, 500f), new Vector2(860f, 120f));
        countdown = Label(scene, panel.Transform, "Countdown", 40f, new Vector2(0f, -520f), new Vector2(860f, 100f));

        ring = UiFactory.Create<Image>(scene, "Progress", panel.Transform);
        ring.color = RingColor;
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.raycastTarget = false;
        Place(ring.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(360f, 360f), Vector2.Zero);

        // A child of the cover, so hiding the cover hides the button with it.
        var closeImage = UiFactory.Create<Image>(scene, "Close", cover.Transform);
        closeImage.color = Color.White;
        Place(closeImage.rectTransform, new Vector2(1f, 1f), new Vector2(140f, 140f), new Vector2(-110f, -110f));
        var button = closeImage.GameObject.AddComponent<Button>();
        button.targetGraphic = closeImage;
        button.onClick.AddListener(OnClose);
        Text cross = Label(scene, closeImage.Transform, "X", 80f, Vector2.Zero, new Vector2(140f, 140f));
        cross.color = Color.Black;
        cross.text = "×";
        closeButton = closeImage.GameObject;
    }

    private static (GameObject, Text) Strip(Scene scene, Transform root, string name)
    {
        var image = UiFactory.Create<Image>(scene, name, root);
        image.color = BannerColor;
        // The zero box is only a placeholder, as the label is stretched over the strip next.
        Text label = Label(scene, image.Transform, "Label", 36f, Vector2.Zero, Vector2.Zero);
        ((RectTransform)label.Transform).StretchToParent();
        // Hidden until a refresh finds a visible banner for this edge.
        image.GameObject.SetActive(false);
        return (image.GameObject, label);
    }

    private static Text Label(Scene scene, Transform parent, string name, float size, Vector2 position, Vector2 box)
    {
        var text = UiFactory.Create<Text>(scene, name, parent);
        text.fontSize = size;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.White;
        text.raycastTarget = false;
        Place(text.rectTransform, new Vector2(0.5f, 0.5f), box, position);
        return text;
    }

    private static void Place(RectTransform rt, Vector2 anchor, Vector2 size, Vector2 position)
    {
        // Both anchors on one point make sizeDelta the actual size, whatever the parent's size.
        rt.anchorMin = rt.anchorMax = anchor;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
    }
}
