namespace Engine.Tests.Core.Fixtures;

/// <summary>A plain component to own routines and delayed calls.</summary>
public class Host : Component
{
    public int Calls;
    public int Ticks;

    private void Tick() => Calls++;

    public int CountedReturn()
    {
        Calls += 10;
        return Calls;
    }
}
