using PilePick.Foundations;

namespace PilePick.Services;

/// <summary>What the app checks before it builds anything.</summary>
public static class StartupChecks
{
    /// <summary>Loads the tables and makes sure every language file is there, so a broken build
    /// stops before anything starts rather than on the first language switch.</summary>
    /// <exception cref="ConfigException">Names the file at fault.</exception>
    public static void CheckStartupAssets()
    {
        ConfigTables.LoadTables();
        foreach (string lang in Enum.GetNames<Lang>())
            GameTools.readTxt(Texts.Folder + lang);
    }
}
