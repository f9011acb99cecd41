using Engine.Platform;

namespace Engine.Device;

/// <summary>Opens only well-formed absolute http/https addresses. Everything else (other schemes,
/// relative paths, addresses with spaces, quotes or control characters) is refused, because the
/// address comes from data and must never turn into a local file or a command.</summary>
public sealed class SafeUrlOpener : IUrlOpener
{
    private const int MaxLength = 2048;
    private readonly IProcessLauncher launcher;
    private readonly string program;

    public SafeUrlOpener(IProcessLauncher launcher, string? program = null)
    {
        this.launcher = launcher;
        this.program = program ?? DefaultProgram();
    }

    public bool Open(string url)
    {
        if (!IsSafe(url))
        {
            Log.Warn($"Refused to open address: {Describe(url)}");
            return false;
        }
        try
        {
            launcher.Launch(program, [url]);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warn($"Could not open {url}: {e.Message}");
            return false;
        }
    }

    public static bool IsSafe(string? url)
    {
        if (string.IsNullOrEmpty(url) || url.Length > MaxLength)
            return false;
        foreach (char c in url)
        {
            if (c <= ' ' || c >= 0x7F || c is '"' or '\'' or '`' or '<' or '>' or '\\' or '{' or '}' or '|' or '^')
                return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            return false;
        // The raw text must itself start with the scheme: Uri accepts forms like "http:/x".
        if (!url.StartsWith(uri.Scheme + "://", StringComparison.OrdinalIgnoreCase))
            return false;
        return uri.Host.Length > 0 && string.IsNullOrEmpty(uri.UserInfo);
    }

    private static string DefaultProgram() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    private static string Describe(string? url) =>
        url is null ? "(none)" : url.Length > 80 ? url[..80] + "…" : url;
}
