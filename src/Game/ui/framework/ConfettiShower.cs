using System.Numerics;
using Engine;
using PilePick.Profile;

namespace PilePick.UI.Framework;

/// <summary>Paper confetti thrown up from below the screen's middle, drifting down as it spins.
/// The pieces are made once and reused; they move on the game clock, so a pause freezes them.
/// Reduced motion shows none.</summary>
public sealed class ConfettiShower : Component
{
    public const int PieceCount = 48;

    /// <summary>Game seconds a shower lasts.</summary>
    public const float Seconds = 2.2f;

    private const float Gravity = 1500f;

    private static readonly Color[] Colours =
    [
        new(1f, 0.42f, 0.36f), new(1f, 0.80f, 0.20f), new(0.40f, 0.80f, 0.45f),
        new(0.36f, 0.62f, 1f), new(0.85f, 0.45f, 0.95f), new(1f, 0.60f, 0.20f),
    ];

    private readonly RectTransform[] pieces = new RectTransform[PieceCount];
    private readonly Vector2[] velocity = new Vector2[PieceCount];
    private readonly float[] spin = new float[PieceCount];
    private float age = Seconds;
    private bool built;

    // A source of its own: the confetti leaves the game's draws, and so its runs, as they were.
    private readonly SeededRandom looks = new(29);

    public bool IsPlaying => age < Seconds;

    /// <summary>Pieces showing at the moment.</summary>
    public int Shown { get; private set; }

    public void Play()
    {
        if (UserData.IsReducedMotion() || Scene is null)
            return;
        Build();
        IRandomSource random = looks;
        for (int i = 0; i < PieceCount; i++)
        {
            RectTransform piece = pieces[i];
            piece.anchoredPosition = new Vector2(random.Range(-200f, 200f), random.Range(-260f, -140f));
            velocity[i] = new Vector2(random.Range(-900f, 900f), random.Range(1300f, 2100f));
            spin[i] = random.Range(-12f, 12f);
            piece.GameObject.SetActive(true);
        }
        Shown = PieceCount;
        age = 0f;
    }

    protected override void Update()
    {
        if (!IsPlaying || Scene is null)
            return;
        float dt = Scene.Time.DeltaTime;
        age += dt;
        if (!IsPlaying)
        {
            Stop();
            return;
        }
        for (int i = 0; i < PieceCount; i++)
        {
            // Air drag keeps the fall a slow flutter once the throw is spent.
            velocity[i].Y = MathF.Max(velocity[i].Y - Gravity * dt, -420f);
            velocity[i].X *= MathF.Max(0f, 1f - 1.6f * dt);
            RectTransform piece = pieces[i];
            piece.anchoredPosition += velocity[i] * dt;
            piece.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spin[i] * age);
        }
    }

    public void Stop()
    {
        age = Seconds;
        Shown = 0;
        foreach (RectTransform? piece in pieces)
            piece?.GameObject.SetActive(false);
    }

    private void Build()
    {
        if (built)
            return;
        built = true;
        for (int i = 0; i < PieceCount; i++)
        {
            Image image = UiFactory.Create<Image>(Scene!, "Confetti", Transform);
            image.color = Colours[i % Colours.Length];
            image.raycastTarget = false;
            var rt = (RectTransform)image.Transform;
            rt.sizeDelta = i % 3 == 0 ? new Vector2(22f, 22f) : new Vector2(18f, 34f);
            pieces[i] = rt;
            image.GameObject.SetActive(false);
        }
    }
}
