using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Lobby.Voice;

namespace Quillmoor.LocalServer.Voice;

/// <summary>
/// The voice relay as the lobby steers it: tokens for a lobby's room, the host's microphone locks,
/// and taking players out of the room. The relay is attached when its endpoint is mapped; until
/// then locks and removals have no room to act on.
/// </summary>
internal sealed class LobbyVoiceRelay(VoiceTokenService tokens, ServerClock clock) : IVoiceRoomControl, IVoiceTokenIssuer
{
    private VoiceRelay? _relay;

    public VoiceRelay Relay => _relay ?? throw new InvalidOperationException("The voice relay is not mapped yet.");

    public VoiceTokenService Tokens => tokens;

    public void Attach(VoiceRelay relay) => _relay = relay;

    public void SetMicLocked(string room, string identity, bool locked) => _relay?.SetMicLocked(room, identity, locked);

    public void Disconnect(string room, string identity) => _relay?.Disconnect(room, identity);

    public VoiceGrant Issue(VoiceGrantRequest request)
    {
        var token = tokens.Issue(request.Room, request.Identity);
        return new VoiceGrant(token, Relay.RoomUrl(request.ServerAddress, request.Room).ToString(), clock.Now + tokens.Lifetime);
    }
}
