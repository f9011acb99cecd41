namespace PilePick.Playfield;

/// <summary>What the field tells the play screen: a removed object asks whether the level is won,
/// a cleared triple pays stars, a full tray loses. The play screen implements this and installs
/// itself in <see cref="FieldHooks.Outcome"/>; until then <see cref="FieldReferee"/> decides.</summary>
public interface IFieldOutcome
{
    /// <summary>An object has just left the field container.</summary>
    void IsGameWin();

    /// <summary>One triple was cleared (tray or magnet).</summary>
    void OnAddStar();

    /// <summary>The tray is full; called on every add that leaves it full, so act on the first only.</summary>
    void OnGame_Fail();

    /// <summary>Uniform factor on every object's template scale, taken when the object is created.</summary>
    float scale { get; }

    /// <summary>The burst shown where a cleared triple meets; may be null.</summary>
    GameObject? m_SpecialEffects { get; }
}
