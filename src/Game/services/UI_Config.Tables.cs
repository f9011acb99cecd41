using PilePick.Foundations;

namespace PilePick.Services;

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
}
