namespace PilePick;

// The configuration tables, loaded once at start-up and never written afterwards.
public partial class UI_Config
{
    public static LevelConfig levelConfig = new();
    public static ModelConfig modelConfig = new();
    public static ModelListConfig modelListConfig = new();
    public static ShopConfig shopConfig = new();
    public static SignInConfig signInConfig = new();
    public static NameConfig nameConfig = new();
    public static HandConfig handConfig = new();

    /// <summary>The first level record with that level number; the mode is not compared.</summary>
    public static LevelData? GetLevelData(int level, int mode = 1)
    {
        foreach (var data in levelConfig.levels)
        {
            if (data.level == level)
                return data;
        }
        return null;
    }

    public static ModelData? GetModelData(int id)
    {
        foreach (var data in modelConfig.model)
        {
            if (data.id == id)
                return data;
        }
        return null;
    }

    public static ModelListData? GetModelListData(int id)
    {
        foreach (var data in modelListConfig.modelList)
        {
            if (data.id == id)
                return data;
        }
        return null;
    }

    public static SignInData? GetSignInData(int id)
    {
        foreach (var data in signInConfig.signin)
        {
            if (data.id == id)
                return data;
        }
        return null;
    }
}
