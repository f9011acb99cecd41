using PilePick.Monetization;
using PilePick.Playfield;
using PilePick.UI.Framework;
using PilePick.UI.Level;

namespace PilePick.Services;

/// <summary>What the in-level screens and the field reach each other through: the field and the
/// ads the screens ask, the outcome and feedback the field reports to.</summary>
internal sealed class LevelLinks
{
    public ILevelField? Field { get; set; } = new FieldLink();

    public ILevelAds Ads { get; set; } = new NoAds();

    public IFieldOutcome? Outcome { get; set; } = new FieldReferee();

    public IFieldFeedback? Feedback { get; set; }
}
