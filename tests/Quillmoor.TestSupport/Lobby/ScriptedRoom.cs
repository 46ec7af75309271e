using Quillmoor.TestSupport.Server;

namespace Quillmoor.TestSupport.Lobby;

/// <summary>A lobby filled with scripted players: the first is its host on seat 1, the others sit on seats 2, 3, ….</summary>
public sealed class ScriptedRoom : IAsyncDisposable
{
    private ScriptedRoom(IReadOnlyList<ScriptedPlayer> players, long lobbyId)
    {
        Players = players;
        LobbyId = lobbyId;
    }

    public IReadOnlyList<ScriptedPlayer> Players { get; }

    public ScriptedPlayer Host => Players[0];

    public IEnumerable<ScriptedPlayer> Guests => Players.Skip(1);

    public long LobbyId { get; }

    public ScriptedPlayer this[int index] => Players[index];

    /// <summary>Registers <paramref name="count"/> players, has the first make a lobby and the rest join it in turn (and sit, unless told not to).</summary>
    public static async Task<ScriptedRoom> FillAsync(
        RunningServer server, int count, string prefix = "guest", bool seated = true, ScriptedPlayerOptions? options = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        var players = await Task.WhenAll(Enumerable.Range(1, count).Select(i => ScriptedPlayer.SignUpAsync(server, $"{prefix}{i:D2}", options)));
        var lobbyId = await players[0].CreateLobbyAsync();
        // One after another, so the players join in index order and the host role passes on in it.
        for (var index = 1; index < players.Length; index++)
        {
            (await players[index].JoinAsync(lobbyId)).EnsureSuccess();
            if (seated)
                (await players[index].SitAsync((short)(index + 1))).EnsureSuccess();
        }
        return new ScriptedRoom(players, lobbyId);
    }

    public void ForgetPushes()
    {
        foreach (var player in Players)
            player.ForgetPushes();
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var player in Players)
            await player.DisposeAsync();
    }
}
