#:property PublishAot=false
// The host of a cafe for .ci/voice, played over the lobby socket as a second client would. It signs
// three players in, has the host make a lobby with voice on and the other two join it and sit, and
// leaves each player's saved login and lobby in their app's data folder, so that the apps open
// straight into the room. Then it reads the host's actions from its input, one a line:
// "lock on", "lock off", "glass" (the talker is sent behind the glass), "chat" (the host writes a line
// in the lobby's chat, which every app plays a sound for), and answers "done" to each.
// Usage: dotnet run .ci/cafe-host.cs -- <server> <password> <host> <talker> <talker-dir> <listener> <listener-dir>
using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

var server = new Uri(args[0]);
var password = args[1];
using var http = new HttpClient { BaseAddress = server };

var host = await Player.SignInAsync(http, server, args[2], password);
var talker = await Player.SignInAsync(http, server, args[3], password);
var listener = await Player.SignInAsync(http, server, args[5], password);

http.DefaultRequestHeaders.Authorization = new("Bearer", host.Token);
var titles = await http.GetFromJsonAsync<JsonObject>("/api/player/cafe-titles?approved=true");
var created = await host.SendAsync("CreateLobby", new JsonObject
{
    ["lobbyName"] = titles!["data"]![0]!["title"]!.GetValue<string>(),
    ["isPrivate"] = false,
    ["scenarioName"] = "GodfatherClassic",
    ["scenarioCapacity"] = 12,
    ["requireHostApprove"] = false,
    ["serverId"] = 1,
    ["maxPlayers"] = 19,
    ["isVoiceEnabled"] = true,
});
var lobbyId = created["data"]!["lobbyId"]!.GetValue<long>();
short seat = 2;
foreach (var (guest, folder) in new[] { (talker, args[4]), (listener, args[6]) })
{
    await guest.SendAsync("JoinLobby", new JsonObject { ["lobbyId"] = lobbyId });
    await guest.SendAsync("TakeCafeSeat", new JsonObject { ["lobbyId"] = lobbyId, ["seatNumber"] = seat++ });
    guest.SaveInto(folder, lobbyId);
}
Console.WriteLine($"ready {lobbyId}");

var chats = 0;
while (Console.ReadLine() is { } line)
{
    var (action, data) = line.Trim() switch
    {
        "lock on" => ("MicLock", new JsonObject { ["on"] = true, ["targetPlayerId"] = talker.Id }),
        "lock off" => ("MicLock", new JsonObject { ["on"] = false, ["targetPlayerId"] = talker.Id }),
        "glass" => ("ForceToSpectator", new JsonObject { ["targetPlayerId"] = talker.Id }),
        // The server refuses a line said twice in a row, so each one is numbered.
        "chat" => ("SendChat", new JsonObject { ["text"] = $"چای تازه دم است {++chats}" }),
        var other => throw new InvalidOperationException("No such action: " + other),
    };
    data["lobbyId"] = lobbyId;
    await host.SendAsync(action, data);
    Console.WriteLine("done " + line.Trim());
}

/// <summary>A signed-in player with an open lobby socket, read all the time; pushes are skipped.</summary>
internal sealed class Player
{
    private readonly string _name;
    private readonly ClientWebSocket _socket;
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, TaskCompletionSource<JsonObject>> _waiting = new();
    private int _requests;

    private Player(string name, long id, string token, ClientWebSocket socket)
    {
        _name = name;
        Id = id;
        Token = token;
        _socket = socket;
        _ = Task.Run(ReadAsync);
    }

    public long Id { get; }

    public string Token { get; }

    public static async Task<Player> SignInAsync(HttpClient http, Uri server, string name, string password)
    {
        var reply = await http.PostAsJsonAsync("/api/auth/login", new JsonObject { ["Username"] = name, ["Password"] = password, ["deviceInfo"] = "ci" });
        var data = (await reply.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<JsonObject>())!["data"]!;
        var token = data["accessToken"]!.GetValue<string>();
        var socket = new ClientWebSocket();
        var address = new UriBuilder(server) { Scheme = "ws", Path = "/ws/v1/cafe", Query = "token=" + Uri.EscapeDataString(token) };
        await socket.ConnectAsync(address.Uri, CancellationToken.None);
        return new Player(name, data["playerId"]!.GetValue<long>(), token, socket);
    }

    public async Task<JsonObject> SendAsync(string action, JsonObject data)
    {
        var requestId = Interlocked.Increment(ref _requests).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var answer = _waiting[requestId] = new TaskCompletionSource<JsonObject>(TaskCreationOptions.RunContinuationsAsynchronously);
        var message = new JsonObject { ["action"] = action, ["requestId"] = requestId, ["data"] = data };
        await _socket.SendAsync(Encoding.UTF8.GetBytes(message.ToJsonString()), WebSocketMessageType.Text, true, CancellationToken.None);
        var reply = await answer.Task.WaitAsync(TimeSpan.FromSeconds(10));
        if (reply["success"]?.GetValue<bool>() != true)
            throw new InvalidOperationException($"{_name}: {action} was refused: {reply.ToJsonString()}");
        return reply;
    }

    /// <summary>Hands each reply to its request; a socket that a newer sign-in replaced just ends.</summary>
    private async Task ReadAsync()
    {
        var buffer = new byte[64 * 1024];
        var text = new StringBuilder();
        try
        {
            while (true)
            {
                var part = await _socket.ReceiveAsync(buffer, CancellationToken.None);
                if (part.MessageType == WebSocketMessageType.Close)
                    return;
                text.Append(Encoding.UTF8.GetString(buffer, 0, part.Count));
                if (!part.EndOfMessage)
                    continue;
                var frame = JsonNode.Parse(text.ToString())!.AsObject();
                text.Clear();
                if (frame["type"]?.GetValue<string>() == "Result" && frame["requestId"]?.GetValue<string>() is { } id
                    && _waiting.TryRemove(id, out var answer))
                    answer.SetResult(frame["data"]!.AsObject());
            }
        }
        catch (WebSocketException)
        {
        }
    }

    /// <summary>The saved login and lobby as the app keeps them, so that it opens straight into the room.</summary>
    public void SaveInto(string folder, long lobbyId)
    {
        var name = _name;
        var token = Token;
        var id = Id;
        Directory.CreateDirectory(folder);
        var tokenFile = Path.Combine(folder, "session.token");
        File.WriteAllText(tokenFile, "v1:" + token);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(tokenFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        var preferences = new Dictionary<string, string>
        {
            ["username"] = name,
            ["player_id"] = id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["LastLobbyId"] = lobbyId.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        File.WriteAllText(Path.Combine(folder, "preferences.json"), JsonSerializer.Serialize(preferences));
    }
}
