namespace PilePick;

// The configuration tables, loaded once at start-up and never written afterwards; they live in
// the game context.
public partial class UI_Config
{
    public static LevelConfig levelConfig { get => Tables.Levels; set => Tables.Levels = value; }
    public static ModelConfig modelConfig { get => Tables.Models; set => Tables.Models = value; }
    public static ModelListConfig modelListConfig { get => Tables.ModelLists; set => Tables.ModelLists = value; }
    public static ShopConfig shopConfig { get => Tables.Shop; set => Tables.Shop = value; }
    public static SignInConfig signInConfig { get => Tables.SignIn; set => Tables.SignIn = value; }
    public static NameConfig nameConfig { get => Tables.Names; set => Tables.Names = value; }
    public static HandConfig handConfig { get => Tables.Hands; set => Tables.Hands = value; }

    private static GameTables Tables => GameContext.Current.Tables;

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
