using PilePick.Playfield;

namespace PilePick.Bot;

/// <summary>Plays one level on its own through the pointer a player uses (or the keys, or the pad,
/// walking the field cursor to the object and picking it there): every
/// <see cref="pickInterval"/> game seconds it taps the object <see cref="FieldPicker"/> chooses,
/// and keeps the level clock the play screen would (the level is lost once no more than a second
/// is left). It owns the input source while enabled. Everything runs on game time, so a seeded
/// run repeats exactly.</summary>
public sealed class LevelBot : PointerBot
{
    /// <summary>Game seconds between two picks.</summary>
    public float pickInterval = 0.45f;

    private FieldReferee? referee;
    private float wait;

    /// <summary>Seconds on the level clock at the start.</summary>
    public float TimeLimit { get; private set; }

    /// <summary>Game seconds played since <see cref="Begin"/>.</summary>
    public float SecondsUsed { get; private set; }

    public int Taps { get; private set; }

    /// <summary>When set, the bot stops picking after that many taps (to look at the tray as it settles).</summary>
    public int? MaxTaps { get; set; }

    public BotOutcome? Outcome { get; private set; }

    public event Action<BotOutcome>? Decided;

    /// <summary>Starts playing the level just started, judged by <paramref name="judge"/>, with that
    /// much time on the clock.</summary>
    public void Begin(FieldReferee judge, float timeLimit)
    {
        referee = judge;
        TimeLimit = timeLimit;
        SecondsUsed = 0f;
        Taps = 0;
        Outcome = null;
        wait = pickInterval;
    }

    protected override void Update()
    {
        // The tap (or key) of the last frame has been seen by the field: end it.
        Finger.NextFrame();
        Hands.Release();
        if (referee is null || Outcome is not null)
            return;
        if (referee.Result is { } result)
        {
            Decide(result == FieldResult.Won ? BotOutcome.Win : BotOutcome.Fail);
            return;
        }
        float dt = Scene!.Time.DeltaTime;
        SecondsUsed += dt;
        // The play screen's rule: time is up when a second or less is left.
        if (TimeLimit - SecondsUsed <= 1f)
        {
            Decide(BotOutcome.Timeout);
            return;
        }
        wait -= dt;
        if (wait > 0f || Taps >= MaxTaps)
            return;
        if (Using != BotInput.Pointer)
        {
            // The cursor walks to the pick one key a frame, then the pick key takes it.
            if (Hands.FieldStep(mayPick: true))
            {
                Taps++;
                wait = pickInterval;
            }
            return;
        }
        if (FieldPicker.NextPick() is { } point)
        {
            Finger.Tap(point);
            Taps++;
            wait = pickInterval;
        }
    }

    private void Decide(BotOutcome outcome)
    {
        Outcome = outcome;
        Decided?.Invoke(outcome);
    }
}
