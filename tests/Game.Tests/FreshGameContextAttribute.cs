using PilePick.Services;

[assembly: PilePick.Tests.FreshGameContext]

namespace PilePick.Tests;

/// <summary>Every test of an assembly with the game also runs on a game context of its own, the
/// engine handed the shipped assets as the app does at start. App.Tests compiles this file too.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
internal sealed class FreshGameContextAttribute : PerTestContextAttribute
{
    public override IDisposable Push()
    {
        IDisposable game = GameContext.Push();
        RepositoryAssets.InstallAsDefault();
        return game;
    }
}
