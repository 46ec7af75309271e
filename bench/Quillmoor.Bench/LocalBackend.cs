using System.Net.Http.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Quillmoor.Bench;

/// <summary>The local server in a process of its own, with one registered player whose saved login a data folder can hold.</summary>
internal sealed partial class LocalBackend : IDisposable
{
    private const string Phone = "09120000077";
    private const string Password = "tea-at-night";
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

    /// <summary>Registers a player and writes its login into the data folder, as the app keeps it after signing in.</summary>
    public async Task SignInto(string dataDirectory, string username)
    {
        await Post("/api/auth/register/check", new { Username = username, PhoneNumber = Phone });
        await Post("/api/auth/register/send-otp", new { PhoneNumber = Phone });
        _server.WaitFor($"[OTP] {Phone} register code", 10);
        var code = _server.Lines.Last(l => l.Line.Contains($"[OTP] {Phone} register code", StringComparison.Ordinal)).Line.Split(' ')[^1];
        await Post("/api/auth/register/verify-otp", new { PhoneNumber = Phone, Code = code });
        await Post("/api/auth/register/set-credentials", new
        {
            PhoneNumber = Phone,
            Username = username,
            Password,
            DisplayName = username,
            BirthDate = "1991-03-21",
            Gender = 1,
            deviceInfo = "bench",
        });
        var login = await Post("/api/auth/login", new { Username = username, Password, deviceInfo = "bench" });
        var data = login["data"] ?? login;
        var token = data["accessToken"]!.GetValue<string>();
        var playerId = data["playerId"]!.GetValue<long>();

        Directory.CreateDirectory(dataDirectory);
        var tokenFile = Path.Combine(dataDirectory, TokenVault.FileName);
        File.WriteAllText(tokenFile, "v1:" + token);
        File.SetUnixFileMode(tokenFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        var preferences = new JsonObject
        {
            [TokenManager.KEY_USERNAME] = username,
            [TokenManager.KEY_PLAYER_ID] = playerId.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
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
