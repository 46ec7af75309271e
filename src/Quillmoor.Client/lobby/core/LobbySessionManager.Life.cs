namespace Quillmoor.Lobby.Core;

// The session's lives. An account's life runs from its first connect to its logout or the connect of
// another account; a lobby's life from the end of the last one to the next leave, close, kick, ban,
// refused rejoin or end of the account. Work that awaits notes the life it started in, and on resuming
// does nothing unless that life is still the current one.
public sealed partial class LobbySessionManager
{
    private int _accountLife;
    private int _lobbyLife;

    /// <summary>The player whose account the socket serves; 0 until a connect names one.</summary>
    private long _accountPlayer;

    /// <summary>The life in which the running rejoin started; none when no rejoin runs.</summary>
    private Life? _rejoinLife;

    /// <summary>The account's and the lobby's life at one moment.</summary>
    private readonly record struct Life(int Account, int Lobby);

    private Life Now => new(_accountLife, _lobbyLife);

    /// <summary>Nothing has ended since <paramref name="life"/>: neither the account nor the lobby.</summary>
    private bool IsCurrent(Life life) => life == Now;

    private bool IsCurrentAccount(Life life) => life.Account == _accountLife;

    /// <summary>A rejoin started in the current life and not yet ended; one of an ended life runs no more.</summary>
    private bool RejoinRunning => _rejoinLife is { } life && IsCurrent(life);

    /// <summary>Ends the lobby's life; the pushes still under way for <paramref name="lobbyId"/> must not bring it back.</summary>
    private void EndLobbyLife(long lobbyId)
    {
        _lobbyLife++;
        if (lobbyId > 0)
            _leftLobbyId = lobbyId;
    }

    /// <summary>A join or a creation has put the player in a lobby: whatever the last one started ends with it.</summary>
    private void StartLobbyLife()
    {
        _lobbyLife++;
        _leftLobbyId = 0;
    }

    private void EndAccountLife()
    {
        _accountLife++;
        _lobbyLife++;
        _accountPlayer = 0;
        _leftLobbyId = 0;
    }

    /// <summary>The player of the saved login, else the one whose data is loaded; 0 when neither is known.</summary>
    private static long SignedInPlayer() => LocalPlayer.SavedId() is > 0 and var saved ? saved : LocalPlayer.Id();

    /// <summary>
    /// A connect names its account. When another player than the one the socket served connects, that
    /// account ends first, as a logout ends it, so that nothing of it reaches the new one.
    /// </summary>
    private void TakeAccount()
    {
        var player = SignedInPlayer();
        if (player <= 0)
            return;
        if (_accountPlayer > 0 && _accountPlayer != player)
            EndSession();
        _accountPlayer = player;
    }

    /// <summary>
    /// The reply to a join or creation that came after its life ended: the player is not in that lobby
    /// on this side, so the server is told so too, and its pushes still under way are ignored.
    /// </summary>
    private void DisownLateEntry(Life life, System.Text.Json.Nodes.JsonObject? reply)
    {
        if (!IsCurrentAccount(life) || reply is null || LobbyReply.Success(reply) == false)
            return;
        var snapshot = reply["data"] as System.Text.Json.Nodes.JsonObject ?? reply;
        var lobbyId = LobbyReply.LobbyIdOf(snapshot);
        if (lobbyId <= 0 || lobbyId == State.CurrentLobbyId)
            return;
        Quillmoor.Engine.Logging.Log.Info($"[LobbySessionManager] Lobby {lobbyId} answered after its join was given up; leaving it");
        if (State.CurrentLobbyId <= 0)
            _leftLobbyId = lobbyId;
        if (Connected)
            Observe(_lobbyService!.LeaveLobby(lobbyId), nameof(DisownLateEntry));
    }
}
