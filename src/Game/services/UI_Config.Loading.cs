using PilePick.Foundations;

namespace PilePick.Services;

public partial class UI_Config
{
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
