using Engine;

namespace PilePick.Testing;

/// <summary>A fixture whose test classes all run on its one engine context rather than a fresh
/// one each (the window tests share the one window and what its host installed).</summary>
public interface ISharedEngineContext
{
    EngineContext Context { get; }
}
