using System.Collections.Concurrent;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Lobby.Voice;

namespace Quillmoor.LocalServer.Voice;

/// <summary>
/// The voice relay as the lobby steers it: tokens for a lobby's room and for the test rooms, the
/// host's microphone locks and closes, taking players out of the room, and ending an account's
/// voice. The relay is attached when its endpoint is mapped; until then there is no room to act on.
/// </summary>
internal sealed class LobbyVoiceRelay(VoiceTokenService tokens, ServerClock clock) : IVoiceRoomControl, IVoiceTokenIssuer
{
    /// <summary>The identity each account was issued tokens under, for ending them with its sessions.</summary>
    private readonly ConcurrentDictionary<long, string> _identities = new();
    private VoiceRelay? _relay;

    public VoiceRelay Relay => _relay ?? throw new InvalidOperationException("The voice relay is not mapped yet.");

    public VoiceTokenService Tokens => tokens;

    public void Attach(VoiceRelay relay) => _relay = relay;

    public void SetMicLocked(string room, string identity, bool locked) => _relay?.SetMicLocked(room, identity, locked);

    public void CloseMic(string room, string identity) => _relay?.CloseMic(room, identity);

    public void Disconnect(string room, string identity) => _relay?.Disconnect(room, identity);

    public void EndAccount(long accountId)
    {
        if (!_identities.TryGetValue(accountId, out var identity))
            return;
        if (_relay is { } relay)
            relay.EndIdentity(identity);
        else
            tokens.Revoke(identity);
    }

    public VoiceGrant Issue(VoiceGrantRequest request)
    {
        var token = IssueToken(request.AccountId, request.Room, request.Identity);
        return new VoiceGrant(token, Relay.RoomUrl(request.ServerAddress, request.Room).ToString(), clock.Now + tokens.Lifetime);
    }

    /// <summary>A token for one of the voice test screen's rooms.</summary>
    public string IssueTestToken(long accountId, string identity, long roomNumber)
        => IssueToken(accountId, VoiceTestRooms.NameOf(roomNumber), identity);

    private string IssueToken(long accountId, string room, string identity)
    {
        _identities[accountId] = identity;
        return tokens.Issue(room, identity);
    }
}
