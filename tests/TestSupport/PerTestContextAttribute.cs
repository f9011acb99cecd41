namespace PilePick.Testing;

/// <summary>What a test assembly adds to the fresh engine context each of its tests runs on (the
/// game's context and shipped assets, say): one derived attribute on the assembly. Its
/// <see cref="Push"/> runs in the test's own flow after the engine context is pushed; the result
/// is disposed after the test.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public abstract class PerTestContextAttribute : Attribute
{
    public abstract IDisposable Push();
}
