using System.Reflection;
using Xunit;

namespace PilePick.Testing;

/// <summary>Linked into every engine test assembly: tests there run side by side, and a test class
/// left on the process-wide context could see another test's input, log or layers.</summary>
public class EngineTestCoverageTests : EngineTest
{
    [Fact]
    public void EveryTestClassOfThisAssemblyRunsOnAContextOfItsOwn()
    {
        var shared = typeof(EngineTestCoverageTests).Assembly.GetTypes()
            .Where(t => t.GetMethods().Any(m => m.GetCustomAttributes<FactAttribute>().Any()))
            .Where(t => !t.IsSubclassOf(typeof(EngineTest)))
            .Select(t => t.FullName);
        Assert.Empty(shared);
    }
}
