/*
 * Passes each request straight on and keeps no state of its own: shakes go to Vibration, sounds to
 * the current CM_Music instance with the volume unchanged.
 */
using PilePick.Playfield;

namespace PilePick.Services;

/// <summary>The field's sound and vibration requests, served by the hub's services.</summary>
internal sealed class HubFieldFeedback : IFieldFeedback
{
    public void PlayShakeType(int type) => Vibration.PlayShakeType(type);

    /// <summary>
    /// The instance is looked up anew on each call, here and in the sounds below; while it is null
    /// the request is dropped silently.
    /// </summary>
    public void OnPlay_Game_MatchFail(float volume) => CM_Music.instance?.OnPlay_Game_MatchFail(volume);

    public void OnPlay_Game_Pick(float volume) => CM_Music.instance?.OnPlay_Game_Pick(volume);

    public void OnPlay_Game_Land(float volume) => CM_Music.instance?.OnPlay_Game_Land(volume);

    public void OnPlay_Game_Drop(float volume) => CM_Music.instance?.OnPlay_Game_Drop(volume);

    public void OnPlay_Game_Undo(float volume) => CM_Music.instance?.OnPlay_Game_Undo(volume);

    public void OnPlay_Game_Hint(float volume) => CM_Music.instance?.OnPlay_Game_Hint(volume);

    public void OnPlay_Game_Magnet(float volume) => CM_Music.instance?.OnPlay_Game_Magnet(volume);
}
