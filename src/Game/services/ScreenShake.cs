using System.Numerics;
using PilePick.Profile;

namespace PilePick.Services;

/// <summary>Vibration shown on a desktop: a small shake of the object it sits on (the main
/// camera), in the rhythm of the asked kind. It runs on game time, so a paused game holds still.
/// The offset is taken back in its Update and put on again in LateUpdate, so it never builds up
/// and the object's own position stays where the layout put it.</summary>
internal sealed class ScreenShake : Component, IHaptics
{
    // Two unrelated frequencies per axis give an irregular, buzz-like path.
    private const float FrequencyX = 37f;
    private const float FrequencyZ = 29f;

    private HapticKind kind;
    private float elapsed = -1f;
    private Vector3 applied;
    private Vector3 restPosition;
    private Vector3 shakenPosition;

    public static ScreenShake On(GameObject target) => target.GetComponent<ScreenShake>() ?? target.AddComponent<ScreenShake>();

    public bool IsShaking => elapsed >= 0f;

    /// <summary>The offset the shake adds to the object's position now.</summary>
    public Vector3 Offset => applied;

    /// <summary>Starts the pattern from its beginning; a running one is replaced. Reduced motion
    /// keeps the view still.</summary>
    public void Play(HapticKind kind)
    {
        if (UserData.IsReducedMotion())
            return;
        this.kind = kind;
        elapsed = 0f;
    }

    protected override void Update() => TakeBack();

    protected override void LateUpdate()
    {
        if (!IsShaking)
            return;
        elapsed += Scene!.Time.DeltaTime;
        if (elapsed >= HapticPatterns.Length(kind))
        {
            elapsed = -1f;
            return;
        }
        applied = OffsetAt(kind, elapsed);
        restPosition = Transform.Position;
        shakenPosition = restPosition + applied;
        Transform.Position = shakenPosition;
    }

    protected override void OnDisable()
    {
        TakeBack();
        elapsed = -1f;
    }

    /// <summary>The shake offset of a pattern at a moment; zero between and after its pulses.</summary>
    public static Vector3 OffsetAt(HapticKind kind, float t)
    {
        foreach (var pulse in HapticPatterns.Of(kind))
        {
            if (t < pulse.Start || t >= pulse.End)
                continue;
            float local = t - pulse.Start;
            float strength = pulse.Strength * (1f - local / pulse.Duration);
            return new Vector3(
                strength * MathF.Sin(MathF.Tau * FrequencyX * local),
                0f,
                strength * MathF.Sin(MathF.Tau * FrequencyZ * local + 1f));
        }
        return Vector3.Zero;
    }

    private void TakeBack()
    {
        if (applied == Vector3.Zero)
            return;
        // Back to the exact rest position, unless something else moved the object meanwhile.
        Transform.Position = Transform.Position == shakenPosition ? restPosition : Transform.Position - applied;
        applied = Vector3.Zero;
    }
}
