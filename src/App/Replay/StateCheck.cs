namespace PilePick.App;

/// <summary>Fingerprints of a run after a frame ran: every physics body's pose and every profile
/// entry (see <see cref="RunState"/>). A replay that gives others at that frame has departed there.</summary>
public readonly record struct StateCheck(int Frame, ulong Physics, ulong Profile)
{
    public static StateCheck Of(Scene scene, int frame) =>
        new(frame, PhysicsWorld.Of(scene)?.StateHash() ?? 0, RunState.ProfileHash(Platform.Prefs));
}
