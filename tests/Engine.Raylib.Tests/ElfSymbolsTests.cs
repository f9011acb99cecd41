namespace Engine.Raylib.Tests;

public class ElfSymbolsTests
{
    private static readonly string[] HookNeeds = ["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"];

    /// <summary>The Linux raylib the game ships with: the click hook needs GLFW's hidden functions in it.</summary>
    [Fact]
    public void TheShippedLinuxRaylibStillListsWhatTheClickHookNeeds()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

        Dictionary<string, ulong> found = ElfSymbols.Find(File.ReadAllBytes(path), HookNeeds);

        Assert.Equal(HookNeeds.Order(), found.Keys.Order());
        Assert.All(found.Values, v => Assert.NotEqual(0UL, v));
        Assert.Equal(3, found.Values.Distinct().Count());
    }

    // a file that is no 64-bit ELF library, or one cut short, yields nothing and throws nothing
    [Theory]
    [InlineData("MZ\u0090\u0000 a Windows library")]
    [InlineData("")]
    [InlineData("\u007fELF\u0002\u0001")]
    public void AnythingElseHasNoSymbols(string text)
    {
        byte[] file = System.Text.Encoding.Latin1.GetBytes(text.PadRight(text.Length == 0 ? 0 : 80, '\0'));

        Assert.Empty(ElfSymbols.Find(file, HookNeeds));
    }

    [Fact]
    public void ALibraryCutShortHasNoSymbols()
    {
        byte[] whole = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so"));

        Assert.Empty(ElfSymbols.Find(whole.AsSpan(0, whole.Length / 2), HookNeeds));
    }
}
