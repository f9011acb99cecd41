/*
 * Decides from DISPLAY alone whether window tests can run; an empty value counts as unset.
 */
namespace Engine.Raylib.Tests;

internal static class Display
{
    public const string SkipReason = "No display (DISPLAY is unset): window tests need X, e.g. xvfb-run -a -s \"-screen 0 1280x1024x24\" dotnet test";

    public static bool Available => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
