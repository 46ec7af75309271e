using System.Net.Http.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.Bench;

/// <summary>The local server in a process of its own, where the bench registers players and writes their saved logins into data folders.</summary>
internal sealed partial class LocalBackend : IDisposable
{
    private const string Phone = "09120000077";
    private readonly Child _server;
    private static readonly System.Text.Json.JsonSerializerOptions AsWritten = new();
    private readonly HttpClient _http = new();

    public LocalBackend(string repository, string folder)
    {
        var dll = Path.Combine(repository, "src/Quillmoor.LocalServer/bin/Release/net10.0/Quillmoor.LocalServer.dll");
        _server = Child.Start("dotnet", [dll, "--urls", "http://127.0.0.1:0", "--data", Path.Combine(folder, "server")]);
        _server.WaitFor("[Server] Listening on", 60);
        var line = _server.Lines.First(l => l.Line.Contains("[Server] Listening on", StringComparison.Ordinal)).Line;
        Address = Listening().Match(line).Value;
        _http.BaseAddress = new Uri(Address);
    }

    public string Address { get; }

    public int ProcessId => _server.Id;

    /// <summary>The server process's user and system CPU time so far.</summary>
    public TimeSpan ServerCpu() => _server.CpuTime();

    public string Password => "tea-at-night";

    /// <summary>Registers a player and writes its login into the data folder, as the app keeps it after signing in.</summary>
    public async Task SignInto(string dataDirectory, string username) => SaveLogin(dataDirectory, await RegisterAsync(username, Phone));

    /// <summary>Registers a player through the one-time code the server prints, and signs it in.</summary>
    public async Task<SignedIn> RegisterAsync(string username, string phone)
    {
        await Post("/api/auth/register/check", new { Username = username, PhoneNumber = phone });
        await Post("/api/auth/register/send-otp", new { PhoneNumber = phone });
        _server.WaitFor($"[OTP] {phone} register code", 10);
        var code = _server.Lines.Last(l => l.Line.Contains($"[OTP] {phone} register code", StringComparison.Ordinal)).Line.Split(' ')[^1];
        await Post("/api/auth/register/verify-otp", new { PhoneNumber = phone, Code = code });
        await Post("/api/auth/register/set-credentials", new
        {
            PhoneNumber = phone,
            Username = username,
            Password,
            DisplayName = username,
            BirthDate = "1991-03-21",
            Gender = 1,
            deviceInfo = "bench",
        });
        var login = await Post("/api/auth/login", new { Username = username, Password, deviceInfo = "bench" });
        var data = login["data"] ?? login;
        return new SignedIn(data["accessToken"]!.GetValue<string>(), data["playerId"]!.GetValue<long>(), username, phone, Password);
    }

    /// <summary>A voice token for one of the voice test rooms, which any signed-in player may enter.</summary>
    public async Task<string> TestRoomTokenAsync(SignedIn login, int room) =>
        (await GetAsync(login, $"/api/livekit/token?lobbyId={room}"))["data"]!.GetValue<string>();

    public async Task<JsonNode> GetAsync(SignedIn login, string path)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, path);
        request.Headers.Authorization = new("Bearer", login.Token);
        using var reply = await _http.SendAsync(request);
        return JsonNode.Parse(await reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
    }

    /// <summary>The relay's address on this server.</summary>
    public string VoiceUrl(int? port = null) =>
        new UriBuilder(Address) { Scheme = "ws", Port = port ?? new Uri(Address).Port, Path = Quillmoor.Lobby.Services.VoiceServerSettings.RelayPath }.Uri.ToString();

    /// <summary>The login as the app keeps it; with a lobby, the app opens straight into its room.</summary>
    public static void SaveLogin(string dataDirectory, SignedIn login, long? lobbyId = null)
    {
        Directory.CreateDirectory(dataDirectory);
        var tokenFile = Path.Combine(dataDirectory, TokenVault.FileName);
        File.WriteAllText(tokenFile, "v1:" + login.Token);
        File.SetUnixFileMode(tokenFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        var preferences = new JsonObject
        {
            [TokenManager.KEY_USERNAME] = login.Username,
            [TokenManager.KEY_PLAYER_ID] = login.PlayerId.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        if (lobbyId is { } lobby)
            preferences["LastLobbyId"] = lobby.ToString(System.Globalization.CultureInfo.InvariantCulture);
        File.WriteAllText(Path.Combine(dataDirectory, "preferences.json"), preferences.ToJsonString());
    }

    private async Task<JsonNode> Post(string path, object body)
    {
        using var reply = await _http.PostAsJsonAsync(path, body, AsWritten);
        var text = await reply.Content.ReadAsStringAsync();
        if (!reply.IsSuccessStatusCode)
            throw new InvalidOperationException($"The server refused {path}: {(int)reply.StatusCode} {text}");
        return JsonNode.Parse(text) ?? new JsonObject();
    }

    [GeneratedRegex(@"http://127\.0\.0\.1:\d+")]
    private static partial Regex Listening();

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }
}
