/*
 * Turns each event it subscribes to into one line of text and appends it to a single list, so a
 * test can compare what was heard, and in which order, with plain strings. Subscriptions are made
 * once, in the constructor, so the recorder must exist before the push it is to hear. Client
 * events come from the given service, hub records from the static LobbyLocalEvents.
 */
using Quillmoor.Lobby.Network;

namespace Quillmoor.Client.Tests.Lobby;

/// <summary>Writes down, as text, every event of the command client and every hub record that a push can cause.</summary>
internal sealed class PushRecorder
{
    public PushRecorder(LobbyService service)
    {
        service.OnStateReceived += data => Heard.Add($"State {data.ToJsonString()}");
        service.OnHostTransferred += id => Heard.Add($"HostTransferred {id}");
        service.OnKicked += kick => Heard.Add(kick.ToString());
        // Line breaks become spaces so that a text of several lines still makes one entry.
        service.OnLobbyClosed += text => Heard.Add($"LobbyClosed {text.ReplaceLineEndings(" ")}");
        service.OnMemberJoined += id => Heard.Add($"MemberJoined {id}");
        service.OnMemberLeft += id => Heard.Add($"MemberLeft {id}");
        service.OnSeatChanged += (id, seat) => Heard.Add($"SeatChanged {id} {seat}");
        service.OnChatMessage += (id, text, name) => Heard.Add($"Chat {id} {text} {name}");
        // A null emoji is written as (none), which keeps it apart from an empty one.
        service.OnReaction += (from, to, type, emoji) => Heard.Add($"Reaction {from} {to} {type} {emoji ?? "(none)"}");
        service.OnPingUpdated += (id, ping) => Heard.Add($"Ping {id} {ping}");
        Record<LobbyEvents.MemberRemovedWithReason>();
        Record<LobbyEvents.PresenceChanged>();
        Record<LobbyEvents.MicChanged>();
        Record<LobbyEvents.SpeakingChanged>();
        Record<LobbyEvents.MovedToSpectator>();
        Record<LobbyEvents.ForceDisconnectVoiceEvent>();
        Record<LobbyEvents.GameSwapRequested>();
        Record<LobbyEvents.GodRequested>();
        Record<LobbyEvents.RoleAssigned>();
        Record<LobbyEvents.LobbySettingsChanged>();
        Record<LobbyEvents.MuteChanged>();
        Record<LobbyEvents.LiveKitTokenReceived>();
        // A null Raw leaves just the name and a trailing space.
        LobbyLocalEvents.Subscribe<LobbyEvents.MyPermissions>(e => Heard.Add($"MyPermissions {e.Raw?.ReplaceLineEndings(" ")}"));
        // Spelled out by hand to show the list's contents: lobbies 77 and 78 give "Lobbies [77 A,
        // 78 B]", an empty list "Lobbies []".
        LobbyLocalEvents.Subscribe<LobbyEvents.LobbyListUpdated>(e =>
            Heard.Add("Lobbies [" + string.Join(", ", e.Lobbies.Select(c => $"{c.lobbyId} {c.lobbyName}")) + "]"));
    }

    public List<string> Heard { get; } = [];

    /// <summary>
    /// The entry is the event's own ToString, so a type that doesn't override it would record only
    /// its type name.
    /// </summary>
    private void Record<T>() => LobbyLocalEvents.Subscribe<T>(e => Heard.Add(e!.ToString()!));
}
