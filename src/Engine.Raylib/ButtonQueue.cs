using System.Numerics;

namespace Engine.Raylib;

/// <summary>The primary button's transitions in the order the window reported them. A frame's input
/// shows at most one press and then its release, so each frame takes what it can show, in order,
/// and the rest waits for the next frame: a press and release between two frames still make a
/// click, and two clicks between two frames make two. A press after a release always waits for the
/// next frame, so no frame holds the end of one press and the start of another.</summary>
public sealed class ButtonQueue
{
    private readonly Queue<ButtonTransition> pending = new();

    public int Count => pending.Count;

    public void Add(bool down, Vector2 at) => pending.Enqueue(new ButtonTransition(down, at));

    /// <summary>Moves this frame's share into the input (already at a new frame); returns the
    /// window position of the last transition taken, or null when none was.</summary>
    public Vector2? TakeFrame(ManualInput state)
    {
        Vector2? at = null;
        bool pressed = false, released = false;
        while (pending.TryPeek(out ButtonTransition next))
        {
            // A transition that does not change the button (a second down) says nothing.
            if (next.Down == state.PrimaryHeld)
            {
                pending.Dequeue();
                continue;
            }
            if (released || (next.Down && pressed))
                break;
            pending.Dequeue();
            if (next.Down)
            {
                state.Press();
                pressed = true;
            }
            else
            {
                state.Release();
                released = true;
            }
            at = next.At;
        }
        return at;
    }

    public void Clear() => pending.Clear();
}
