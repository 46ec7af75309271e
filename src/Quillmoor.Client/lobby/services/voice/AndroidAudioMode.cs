using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Lobby.Services;

/// <summary>
/// Puts the device's sound into voice-communication mode with the loudspeaker on while the player is
/// in a voice room, and back to normal after. Where the platform routes nothing, it does nothing.
/// </summary>
public static class AndroidAudioMode
{
    public const int MODE_NORMAL = 0;
    public const int MODE_IN_COMMUNICATION = 3;

    /// <summary>The platform's audio manager, fetched once; null when there is none.</summary>
    public static IAudioManager? GetAudioManager()
    {
        var slot = GameEngine.Current.State.Get<Slot>();
        if (slot.AudioManager is not null)
            return slot.AudioManager;
        try
        {
            slot.AudioManager = AudioSystem.Services()?.GetAudioManager();
        }
        catch (Exception e)
        {
            Log.Warning("[AudioMode] " + e.Message);
        }
        return slot.AudioManager;
    }

    public static void EnterVoiceMode()
    {
        try
        {
            if (GetAudioManager() is not { } manager)
                return;
            manager.SetMode(MODE_IN_COMMUNICATION);
            manager.SetSpeakerphoneOn(true);
            Log.Info("[AudioMode] Entered VOICE_COMMUNICATION mode");
        }
        catch (Exception e)
        {
            Log.Warning("[AudioMode] EnterVoiceMode: " + e.Message);
        }
    }

    /// <summary>Back to normal routing; the loudspeaker setting stays as it is.</summary>
    public static void ExitVoiceMode()
    {
        try
        {
            if (GetAudioManager() is not { } manager)
                return;
            manager.SetMode(MODE_NORMAL);
            Log.Info("[AudioMode] Entered NORMAL mode");
        }
        catch (Exception e)
        {
            Log.Warning("[AudioMode] ExitVoiceMode: " + e.Message);
        }
    }

    private sealed class Slot
    {
        public IAudioManager? AudioManager { get; set; }
    }
}
