using PilePick.Foundations;

namespace PilePick.Services;

/// <summary>The configuration tables, loaded once at start-up and never written afterwards; they
/// live in the game context.</summary>
public static class ConfigTables
{
    public static LevelConfig levelConfig { get => Loaded.Levels; set => Loaded.Levels = value; }
    public static ModelConfig modelConfig { get => Loaded.Models; set => Loaded.Models = value; }
    public static ModelListConfig modelListConfig { get => Loaded.ModelLists; set => Loaded.ModelLists = value; }
    public static ShopConfig shopConfig { get => Loaded.Shop; set => Loaded.Shop = value; }
    public static SignInConfig signInConfig { get => Loaded.SignIn; set => Loaded.SignIn = value; }
    public static NameConfig nameConfig { get => Loaded.Names; set => Loaded.Names = value; }
    public static HandConfig handConfig { get => Loaded.Hands; set => Loaded.Hands = value; }

    private static GameTables Loaded => GameContext.Current.Tables;

    /// <summary>The first level record with that level number; the mode is not compared.</summary>
    public static LevelData? GetLevelData(int level, int mode = 1) => First(levelConfig.levels, static d => d.level, level);

    public static ModelData? GetModelData(int id) => First(modelConfig.model, static d => d.id, id);

    public static ModelListData? GetModelListData(int id) => First(modelListConfig.modelList, static d => d.id, id);

    public static SignInData? GetSignInData(int id) => First(signInConfig.signin, static d => d.id, id);

    // The tables are small and read while a level is set up, so a walk is enough; the keys are
    // static lambdas, so a lookup allocates nothing.
    private static T? First<T>(T[] rows, Func<T, int> key, int value) where T : class
    {
        foreach (T row in rows)
        {
            if (key(row) == value)
                return row;
        }
        return null;
    }

    /// <summary>Reads the seven configuration tables in start-up order and checks them against each
    /// other. The tables are replaced only when all of them are sound.</summary>
    /// <exception cref="ConfigException">A table is missing, malformed, or names records that do not exist.</exception>
    public static void LoadTables()
    {
        var levels = GameTools.readJson<LevelConfig>(StaticData.LevelUrl);
        var models = GameTools.readJson<ModelConfig>(StaticData.ModelUrl);
        var lists = GameTools.readJson<ModelListConfig>(StaticData.ModelListUrl);
        var shop = GameTools.readJson<ShopConfig>(StaticData.ShopUrl);
        var signIn = GameTools.readJson<SignInConfig>(StaticData.SignInUrl);
        var names = GameTools.readJson<NameConfig>(StaticData.NameUrl);
        var hands = GameTools.readJson<HandConfig>(StaticData.HandUrl);

        ConfigValidator.Validate(levels, models, lists, shop, signIn, names, hands);

        levelConfig = levels;
        modelConfig = models;
        modelListConfig = lists;
        shopConfig = shop;
        signInConfig = signIn;
        nameConfig = names;
        handConfig = hands;
    }
}
