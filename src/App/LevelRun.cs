using System.Collections;
using System.Numerics;
using Engine;

namespace PilePick.App;

/// <summary>Plays one level in the window: the service hub, the field, the kinds, then level N
/// once the walls are fitted. A line at the top says which level runs and how it ended. With
/// autoplay on, the run picks an object every so often, finishing the group the tray holds first.</summary>
public sealed class LevelRun(int level, bool autoplay = false) : IUiLayer
{
    private string status = "";

    public int Order => 0;

    public void Build(Scene scene)
    {
        FieldReferee referee = FieldHooks.Reset();
        referee.Decided += result =>
        {
            status = result == FieldResult.Won ? $"Level {level}: cleared!" : $"Level {level}: tray full";
            Log.Info(status);
        };

        // The hub wakes with the field's camera already in place.
        GameObject ui = scene.CreateObject("UI");
        ui.SetActive(false);
        UI_Config hub = ui.AddComponent<UI_Config>();
        FieldObjects field = FieldBuilder.Build(scene, hub);
        ui.SetActive(true);

        FieldKinds.RegisterAll(Platform.Prefabs);
        UserData.SetRecentLevel(level);
        field.Tra.OnShow_Game_True();
        field.Game.StartRoutine(StartAfterFitting(field.Game, referee));
    }

    private IEnumerator StartAfterFitting(CM_Game game, FieldReferee referee)
    {
        yield return new WaitForSeconds(0.6f);
        referee.Clear();
        game.OnStartGame();
        int objects = CM_GameTra.instance?.m_Model_Tra?.ChildCount ?? 0;
        status = $"Level {level}: {objects} objects - tap to pick, drag to push";
        Log.Info(status);
        while (autoplay && game.gameState == GameState.Playing)
        {
            yield return new WaitForSeconds(0.45f);
            if (NextPick() is { } pick)
                CM_Trash.instance?.OnAddObj(pick);
        }
    }

    private static GameObject? NextPick()
    {
        if (CM_GameTra.instance?.m_Model_Tra is not { } field || CM_Trash.instance is not { } tray)
            return null;
        int wanted = tray.objList.Count > 0 ? tray.objList[0].GetComponent<CM_Model>()?.id ?? 0 : 0;
        GameObject? first = null;
        for (int i = 0; i < field.ChildCount; i++)
        {
            GameObject child = field.GetChild(i).GameObject;
            if (child.GetComponent<CM_Model>() is not { modelState: ModelState.OnFloor, isOnBucket: false } model)
                continue;
            if (wanted == 0 || model.id == wanted)
                return child;
            first ??= child;
        }
        return first;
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
