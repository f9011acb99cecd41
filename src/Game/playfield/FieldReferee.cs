using PilePick.Foundations;

namespace PilePick.Playfield;

/// <summary>The field's own judge while no play screen is installed: decides a level once, on an
/// empty field container or a full tray, and tells whoever listens.</summary>
public sealed class FieldReferee : IFieldOutcome
{
    /// <summary>Raised once per level, when the field is decided.</summary>
    public event Action<FieldResult>? Decided;

    public FieldResult? Result { get; private set; }

    /// <summary>Triples cleared since the last <see cref="Clear"/>.</summary>
    public int Triples { get; private set; }

    public float scale { get; set; } = StaticData.modelStartScale;

    public GameObject? m_SpecialEffects { get; set; }

    /// <summary>Forgets the last level's result and count (a new level starts).</summary>
    public void Clear()
    {
        Result = null;
        Triples = 0;
    }

    public void IsGameWin()
    {
        if (CM_GameTra.instance?.m_Model_Tra is { ChildCount: 0 })
            Decide(FieldResult.Won);
    }

    public void OnAddStar() => Triples++;

    public void OnGame_Fail() => Decide(FieldResult.TrayFull);

    private void Decide(FieldResult result)
    {
        CM_Game? game = CM_Game.instance;
        if (game is null || game.gameState == GameState.Result)
            return;
        game.gameState = GameState.Result;
        Result = result;
        Log.Info($"field decided: {result}");
        Decided?.Invoke(result);
    }
}
