using System.Numerics;

namespace Engine.Raylib;

/// <summary>The primary button going down or up, with the pointer's window position at that moment.</summary>
public readonly record struct ButtonTransition(bool Down, Vector2 At);
