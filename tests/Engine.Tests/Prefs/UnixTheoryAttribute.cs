namespace Engine.Tests.Prefs;

/// <summary>A theory about Unix files; skipped where there are none.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows())
            Skip = "Unix files only";
    }
}
