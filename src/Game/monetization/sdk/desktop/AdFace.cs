using Engine;

namespace PilePick.Monetization.Sdk.Ads;

/// <summary>The parts of one drawn ad (a banner or the full-screen card) that take a card's look.</summary>
internal sealed class AdFace(GameObject root, Image art, Text title, Text mark)
{
    public GameObject Root { get; } = root;
    public Image Art { get; } = art;
    public Text Title { get; } = title;
    public Text Mark { get; } = mark;
    /// <summary>The part painted in the card's colour.</summary>
    public Image? Band { get; init; }
    public Text? Body { get; init; }
    public Text? Action { get; init; }
    /// <summary>The call to action's pill, in a darker shade of the card's colour.</summary>
    public Image? Pill { get; init; }

    /// <summary>Which card it shows, counted from the first ad drawn.</summary>
    public int Index { get; set; }

    public void Show(AdCard card, string mark)
    {
        Art.sprite = card.Art;
        Title.text = card.Title;
        Mark.text = mark;
        if (Band is not null)
            Band.color = card.Accent;
        if (Body is not null)
            Body.text = card.Body;
        if (Action is not null)
            Action.text = card.Action;
        if (Pill is not null)
            Pill.color = new Color(card.Accent.r * 0.6f, card.Accent.g * 0.6f, card.Accent.b * 0.6f, 1f);
    }
}
