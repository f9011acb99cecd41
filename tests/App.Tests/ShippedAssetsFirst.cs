using System.Runtime.CompilerServices;
using PilePick.Testing;

namespace PilePick.App.Tests;

/// <summary>Before any test runs, the engine is handed the game's shipped assets.</summary>
internal static class ShippedAssetsFirst
{
    [ModuleInitializer]
    internal static void Install() => RepositoryAssets.InstallAsDefault();
}
