using PilePick.Foundations;
using PilePick.Services;

namespace PilePick.Playfield;

/// <summary>Where the field finds the screens and services it reports to. The start-up sets them
/// (<see cref="Services.GameStartup.RefereeField"/> for a field that runs without the screens).</summary>
public static class FieldHooks
{
    public static IFieldOutcome? Outcome { get => GameContext.Current.Level.Outcome; set => GameContext.Current.Level.Outcome = value; }

    public static IFieldFeedback? Feedback { get => GameContext.Current.Level.Feedback; set => GameContext.Current.Level.Feedback = value; }

    /// <summary>The object scale of the current outcome, or the shipped default.</summary>
    public static float ObjectScale => Outcome?.scale ?? StaticData.modelStartScale;
}
