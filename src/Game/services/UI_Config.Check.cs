using PilePick.Foundations;

namespace PilePick.Services;

public partial class UI_Config
{
    /// <summary>Loads the tables and makes sure every language file is there, so a broken build
    /// stops before anything starts rather than on the first language switch.</summary>
    /// <exception cref="ConfigException">Names the file at fault.</exception>
    public static void CheckStartupAssets()
    {
        LoadTables();
        foreach (string lang in Enum.GetNames<Lang>())
            GameTools.readTxt(LanguageFolder + lang);
    }
}
