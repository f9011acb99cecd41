/*
 * Checks which addresses SafeUrlOpener hands to its launcher and which it turns away, without
 * starting a real process. Each test gives the opener a fake launcher, one that records its calls
 * or one that throws, and reads the outcome from the bool that Open returns.
 */
using Engine;

namespace Engine.Tests;

public class SafeUrlOpenerTests
{
    private sealed class RecordingLauncher : IProcessLauncher
    {
        public List<(string Program, string[] Args)> Calls { get; } = [];
        /// <summary>
        /// Copies the arguments, so the record cannot change if the caller reuses its list.
        /// </summary>
        public void Launch(string program, IReadOnlyList<string> arguments) => Calls.Add((program, arguments.ToArray()));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("/relative/path")]
    [InlineData("example.com")]
    [InlineData("http://")]
    [InlineData("http:/example.com")]
    [InlineData("http://exa mple.com")]
    [InlineData("http://example.com/\"; rm -rf ~")]
    [InlineData("http://example.com/'x'")]
    [InlineData("http://example.com/`id`")]
    [InlineData("https://example.com/\nsecond")]
    [InlineData("https://user:pw@example.com/")]
    [InlineData("  https://example.com")]
    [InlineData("")]
    [InlineData(null)]
    public void RefusesUnsafeAddressesAndLaunchesNothing(string? url)
    {
        var launcher = new RecordingLauncher();
        var opener = new SafeUrlOpener(launcher, "xdg-open");

        Assert.False(opener.Open(url!));
        Assert.Empty(launcher.Calls);
    }

    /// <summary>
    /// The last row mixes upper and lower case and has a query, an escape and a fragment. The
    /// argument must equal the input exactly, so the opener may not normalise it.
    /// </summary>
    [Theory]
    [InlineData("https://pilepick.itch.io/pilepick")]
    [InlineData("http://example.com")]
    [InlineData("HTTPS://Example.com/a/b?c=1&d=%20e#frag")]
    public void PassesGoodAddressesAsOneArgument(string url)
    {
        var launcher = new RecordingLauncher();
        var opener = new SafeUrlOpener(launcher, "xdg-open");

        Assert.True(opener.Open(url));
        var call = Assert.Single(launcher.Calls);
        Assert.Equal("xdg-open", call.Program);
        Assert.Equal([url], call.Args);
    }

    [Fact]
    public void ReportsFailureWhenTheLauncherCannotStart()
    {
        var opener = new SafeUrlOpener(new ThrowingLauncher(), "no-such-program");
        Assert.False(opener.Open("https://example.com"));
    }

    /// <summary>
    /// Win32Exception is what Process.Start throws when a program cannot be started; Open has to
    /// turn it into false.
    /// </summary>
    private sealed class ThrowingLauncher : IProcessLauncher
    {
        public void Launch(string program, IReadOnlyList<string> arguments) =>
            throw new System.ComponentModel.Win32Exception(2, "not found");
    }
}
