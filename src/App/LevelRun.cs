using System.Collections;
using System.Numerics;
using Engine;
using PilePick.Bot;
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Level;

namespace PilePick.App;

/// <summary>Plays one level in the window: the service hub, the field, the kinds, then level N
/// once the walls are fitted. A line at the top says which level runs and how it ended. With
/// autoplay on, a <see cref="LevelBot"/> plays it through the pointer (or keys, or pad) against the level clock.</summary>
public sealed class LevelRun(int level, bool autoplay = false, bool prepareKinds = true, BotInput input = BotInput.Pointer, int? picks = null) : IUiLayer
{
    private string status = "";

    public int Order => 0;

    public void Build(Scene scene)
    {
        FieldReferee referee = GameStartup.RefereeField();
        referee.Decided += result =>
        {
            status = result == FieldResult.Won ? $"Level {level}: cleared!" : $"Level {level}: tray full";
            Log.Info(status);
        };

        FieldObjects field = FieldBuilder.BuildWithHub(scene);

        FieldKinds.EnsureRegistered(Platform.Prefabs);
        if (prepareKinds)
            warmUp = scene.CreateObject("KindWarmUp").AddComponent<KindWarmUp>();
        UserData.SetRecentLevel(level);
        field.Tra.OnShow_Game_True();
        field.Game.StartRoutine(StartAfterFitting(field.Game, referee));
    }

    /// <summary>The bot playing the level (with autoplay on), from the moment the level starts.</summary>
    public LevelBot? Bot { get; private set; }

    /// <summary>Raised when autoplay's level is decided: won, tray full or out of time.</summary>
    public event Action<LevelBot>? BotDecided;

    private KindWarmUp? warmUp;

    private IEnumerator StartAfterFitting(CM_Game game, FieldReferee referee)
    {
        yield return new WaitForSeconds(0.6f);
        // The pile comes once the kinds are built and the meshes uploaded (the window's loading
        // work), so neither the drop's frames nor the one that spawns it does any of that.
        MeshPreloader? meshes = game.Scene?.FindObjectOfType<MeshPreloader>();
        while (warmUp is { Done: false } || meshes is { Done: false })
            yield return null;
        referee.Clear();
        game.OnStartGame();
        int objects = CM_GameTra.instance?.m_Model_Tra?.ChildCount ?? 0;
        status = $"Level {level}: {objects} objects - tap to pick, drag to push";
        Log.Info(status);
        if (!autoplay || game.Scene is not { } scene)
            yield break;
        // The same clock the play screen would set, past the table's end included.
        float time = UI_Play.GetStartTime(level, game.curLevelData, ConfigTables.levelConfig.levels.Length);
        GameObject botObject = scene.CreateObject("LevelBot");
        botObject.SetActive(false);
        LevelBot bot = botObject.AddComponent<LevelBot>();
        bot.Using = input;
        bot.MaxTaps = picks;
        // The bot plays the whole run, so its seat is never given back.
        _ = GameStartup.Seat(bot);
        botObject.SetActive(true);
        bot.Decided += outcome =>
        {
            if (outcome == BotOutcome.Timeout)
            {
                game.gameState = GameState.Result;
                status = $"Level {level}: out of time";
                Log.Info(status);
            }
            BotDecided?.Invoke(bot);
        };
        bot.Begin(referee, time);
        Bot = bot;
    }

    public void Draw(ICanvas canvas)
    {
        if (status.Length == 0)
            return;
        Vector2 size = canvas.Size;
        float fontSize = MathF.Round(size.Y * 0.022f);
        float width = canvas.Font.MeasureWidth(status, fontSize);
        canvas.FillRect(new Rect(0, size.Y - fontSize * 1.8f, size.X, fontSize * 1.8f), new Color(0.25f, 0.16f, 0.10f, 0.55f));
        canvas.DrawText(status, new Vector2((size.X - width) / 2f, size.Y - fontSize * 0.4f), fontSize, Color.White);
    }
}
