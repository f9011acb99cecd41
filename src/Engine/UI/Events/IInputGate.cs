namespace Engine.UI;

/// <summary>A component that can shut the pointer out of its object and everything below it.
/// While <see cref="TakesInput"/> is false a press there still lands on the interface (it does
/// not fall through to what lies behind) but no control below gets any pointer event.</summary>
public interface IInputGate
{
    bool TakesInput { get; }
}
