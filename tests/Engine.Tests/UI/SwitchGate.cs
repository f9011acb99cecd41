using Engine;

namespace Engine.Tests.UI;

/// <summary>An input gate opened and shut by hand.</summary>
public sealed class SwitchGate : Component, IInputGate
{
    public bool Open { get; set; } = true;

    public bool TakesInput => Open;
}
