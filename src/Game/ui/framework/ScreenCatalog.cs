using System.Reflection;

namespace PilePick.UI.Framework;

/// <summary>Every screen layout this build has: the concrete <see cref="IScreenLayout"/> classes of
/// the game, in screen-identifier order. A new screen joins by adding its layout class.</summary>
internal static class ScreenCatalog
{
    public static IReadOnlyList<IScreenLayout> All() => Find(typeof(ScreenCatalog).Assembly);

    public static IReadOnlyList<IScreenLayout> Find(Assembly assembly) =>
        assembly.GetTypes()
            .Where(t => typeof(IScreenLayout).IsAssignableFrom(t) && t is { IsClass: true, IsAbstract: false }
                && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(t => (IScreenLayout)Activator.CreateInstance(t)!)
            .OrderBy(l => (int)l.Id)
            .ToList();
}
