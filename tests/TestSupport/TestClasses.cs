using System.Reflection;
using Xunit;

namespace PilePick.Testing;

/// <summary>Which test classes of an assembly miss the base that keeps them apart from the tests
/// running beside them.</summary>
public static class TestClasses
{
    /// <summary>Full names of the classes with a test method that do not derive from <typeparamref name="TBase"/>.</summary>
    public static IEnumerable<string?> NotDerivedFrom<TBase>(Assembly tests) =>
        tests.GetTypes()
            .Where(t => t.GetMethods().Any(m => m.GetCustomAttributes<FactAttribute>().Any()))
            .Where(t => !t.IsSubclassOf(typeof(TBase)))
            .Select(t => t.FullName);
}
