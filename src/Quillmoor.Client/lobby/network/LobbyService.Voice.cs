using System.Text.Json.Nodes;
using Quillmoor.Core.Json;
using Quillmoor.Core.Services;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.DTOs;
using static Quillmoor.Lobby.Network.PushReader;

namespace Quillmoor.Lobby.Network;

// The pushes that reach into the voice session, the section's lobby list and unmatched replies.
public sealed partial class LobbyService
{
    private const string LockMode = "lock";
    private const string CloseMode = "close";

    /// <summary>The host closed or locked the local microphone.</summary>
    private static void OnForceCloseMic(JsonObject data)
    {
        var voice = GameServices.Get<ICafeVoiceSession>();
        voice?.ForceCloseMic();
        var mode = Text(data, "mode", CloseMode);
        if (voice is not null && mode is LockMode or CloseMode)
            voice.IsHardMutedByHost = mode == LockMode;
        LobbyLocalEvents.Publish(new LobbyEvents.MicChanged(LocalPlayer.Id(), mode == LockMode, mode));
    }

    /// <summary>A mute was switched; one aimed at the local microphone moves the host lock, never the microphone.</summary>
    private static void OnMuteChanged(JsonObject data)
    {
        var target = Id(data, "targetPlayerId");
        var targetName = Text(data, "targetName", "");
        var by = Id(data, "byPlayerId");
        var kind = Text(data, "kind", "");
        var on = Flag(data, "on");
        var mode = Text(data, "mode", "");
        if (target == LocalPlayer.Id() && kind == "mic" && GameServices.Get<ICafeVoiceSession>() is { } voice)
        {
            if (!on || mode == CloseMode)
                voice.IsHardMutedByHost = false;
            else if (mode == LockMode)
                voice.IsHardMutedByHost = true;
        }
        LobbyLocalEvents.Publish(new LobbyEvents.MuteChanged(target, targetName, by, kind, on, mode));
    }

    /// <summary>The cards under "data", else under "lobbies"; a "data" that is neither a list nor null drops the message.</summary>
    private static List<V1LobbyCard> ReadLobbyList(JsonObject data)
    {
        var candidate = data.ContainsKey("data") ? data["data"] : data.ContainsKey("lobbies") ? data["lobbies"] : data;
        if (candidate is JsonArray cards)
            return Cards(cards);
        if (data.ContainsKey("data") && data["data"] is not null)
            throw new FormatException("The lobby list is not a list");
        return [];
    }

    /// <summary>The readable cards; an entry that is no lobby card is left out.</summary>
    private static List<V1LobbyCard> Cards(JsonArray cards) => Json.ToObject<List<V1LobbyCard>>(cards) ?? [];

    /// <summary>A late or unnumbered reply matters only when it carries a voice token.</summary>
    private static void OnUnmatchedResult(JsonObject data)
    {
        var reply = data["data"] as JsonObject ?? data;
        if (reply.ContainsKey("token"))
            LobbyLocalEvents.Publish(new LobbyEvents.LiveKitTokenReceived(Text(reply, "token", ""), Text(reply, "room", "")));
    }
}
