using PilePick.Services;

namespace PilePick.Tests.Services;

/// <summary>Remembers each keep-awake request and what the hub had done when it came.</summary>
public sealed class RecordingKeepAwake : IKeepAwake
{
    public List<(bool keepAwake, bool hubSet, bool loaded, bool tablesLoaded)> Requests { get; } = [];

    public void SetKeepAwake(bool keepAwake) =>
        Requests.Add((keepAwake, UI_Config.InstanceOrNull is not null, UI_Config.IsLoadedDone(), ConfigTables.levelConfig.levels.Length > 0));
}
