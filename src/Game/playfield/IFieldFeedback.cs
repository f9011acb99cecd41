namespace PilePick.Playfield;

/// <summary>Sound and haptics the field asks for. The hub's sound and vibration services implement
/// this; without one the field stays silent.</summary>
public interface IFieldFeedback
{
    /// <summary>A haptic pulse of the given kind (1 refused hint, 2 cleared triple).</summary>
    void PlayShakeType(int type);

    /// <summary>The refusal cue an object plays when it shakes.</summary>
    void OnPlay_Game_MatchFail(float volume);

    /// <summary>An object was tapped and leaves for the tray.</summary>
    void OnPlay_Game_Pick(float volume);

    /// <summary>A flight into the tray came to rest in its slot.</summary>
    void OnPlay_Game_Land(float volume);

    /// <summary>The level's pile drops onto the field.</summary>
    void OnPlay_Game_Drop(float volume) { }

    /// <summary>The tray's last object goes back onto the pile.</summary>
    void OnPlay_Game_Undo(float volume) { }

    /// <summary>A hint moves objects into the tray.</summary>
    void OnPlay_Game_Hint(float volume) { }

    /// <summary>The magnet arrives to pull triples out.</summary>
    void OnPlay_Game_Magnet(float volume) { }
}
