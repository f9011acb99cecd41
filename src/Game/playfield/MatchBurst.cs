using System.Numerics;
using Engine;
using PilePick.Profile;

namespace PilePick.Playfield;

/// <summary>The burst of a cleared triple: a flash that swells and fades where the three met,
/// and sparks thrown up and out that fall and shrink. Runs on the scene's game clock, so a
/// paused game freezes it; a new burst restarts it from where the next triple meets.</summary>
internal sealed class MatchBurst : Component
{
    /// <summary>Game seconds a burst lasts.</summary>
    public const float Seconds = 0.45f;

    /// <summary>How long the flash swells before it shrinks away.</summary>
    public const float FlashSeconds = 0.15f;

    public const int SparkCount = 18;

    public static readonly Color FlashColour = new(1f, 0.92f, 0.45f, 0.8f);

    private const float Gravity = 14f;

    public Transform? flash;
    private MeshRenderer? flashLook;
    public Transform[] sparks = [];
    private Vector3[] velocity = [];
    private float age = Seconds;

    // A source of its own: how a burst looks leaves the game's draws, and so its runs, as they were.
    private readonly SeededRandom looks = new(23);

    /// <summary>Seconds since the last burst started; <see cref="Seconds"/> or more when none runs.</summary>
    public float Age => age;

    public bool IsPlaying => age < Seconds;

    /// <summary>Starts the burst at <paramref name="at"/>, the sparks thrown every way.</summary>
    public void Play(Vector3 at)
    {
        Transform.Position = at;
        flashLook ??= flash?.GameObject.GetComponent<MeshRenderer>();
        if (velocity.Length != sparks.Length)
            velocity = new Vector3[sparks.Length];
        IRandomSource random = looks;
        // Reduced motion: no flash, and the sparks only rise a little.
        bool calm = UserData.IsReducedMotion();
        flash?.GameObject.SetActive(!calm);
        float reach = calm ? 0.25f : 1f;
        for (int i = 0; i < sparks.Length; i++)
        {
            float a = (i + random.Range(0f, 0.6f)) * MathF.Tau / sparks.Length;
            float speed = random.Range(3.5f, 6.5f) * reach;
            velocity[i] = new Vector3(MathF.Cos(a) * speed, random.Range(6f, 9f) * reach, MathF.Sin(a) * speed);
            sparks[i].LocalPosition = Vector3.Zero;
            sparks[i].LocalScale = Vector3.One;
        }
        age = 0f;
        GameObject.SetActive(true);
        Show();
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
        for (int i = 0; i < sparks.Length; i++)
        {
            velocity[i].Y -= Gravity * dt;
            sparks[i].LocalPosition += velocity[i] * dt;
        }
        Show();
    }

    /// <summary>Ends a running burst at once: the burst hides until the next.</summary>
    public void Stop()
    {
        age = Seconds;
        GameObject.SetActive(false);
    }

    private void Show()
    {
        float life = 1f - age / Seconds;
        foreach (Transform spark in sparks)
            spark.LocalScale = new Vector3(life);
        if (flash is not null)
        {
            // Swells fast, then keeps spreading a little while it fades away.
            float grow = age < FlashSeconds ? age / FlashSeconds : 1f + 0.3f * (age - FlashSeconds) / (Seconds - FlashSeconds);
            float size = 0.6f + 2.6f * grow;
            flash.LocalScale = new Vector3(size, 1f, size);
            if (flashLook is not null)
                flashLook.Color = FlashColour with { a = FlashColour.a * life };
        }
    }
}
