using System.Globalization;
using System.Text.Json.Nodes;
using Quillmoor.Client.Tests.Boot;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Net;
using Quillmoor.Engine.Net.Fakes;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.UI;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Lobby;

/// <summary>
/// The whole app, from the boot, driven through seeded random steps by a player and a server: joins
/// from the lobby list, leaves and closes from the room, kicks and closings pushed, logouts from the
/// menu, sign-ins of either of two accounts, drops and reopens, replies to joins and rejoins given at
/// once, later, never or refused, and pushes of a lobby just ended. A small model says which lobby the
/// player is in and which one is saved; after every step the app must agree with it. Only the server is
/// played: the network is the fake one, with closes the server takes its time to answer.
/// </summary>
internal sealed class SessionModel : IDisposable
{
    private const double Frame = 0.1;

    /// <summary>A reply is given only to a request this much younger than its time-out, so that whether it counts is never in doubt.</summary>
    private const double ReplyBefore = 7.5;

    private static readonly Account Ana = new("eyJ.ana", 42, "sara_k", 100);
    private static readonly Account Bob = new("eyJ.bob", 43, "nima_r", 200);

    private readonly Random _random;
    private readonly int _seed;
    private readonly List<string> _steps = [];
    private readonly FakeWebSocketFactory _sockets = new();
    private readonly LingeringCloses _network;
    private readonly TestApp _app;
    private readonly Dictionary<FakeWebSocketConnection, Account> _accountOf = [];
    private readonly Dictionary<FakeWebSocketConnection, int> _read = [];
    private readonly HashSet<FakeWebSocketConnection> _retired = [];
    private readonly List<Request> _pending = [];
    private Account? _account;
    private int _linesBeforeSignIn;

    // The model: the lobby the player is in, the one saved to rejoin, the last one ended, and a count
    // of ends, which a reply to a request sent before the last end must not undo.
    private long _entered;
    private long _saved;
    private long _lastEnded;
    private int _ends;

    public SessionModel(int seed)
    {
        _seed = seed;
        _random = new Random(seed);
        _network = new LingeringCloses(_sockets);
        _app = new TestApp(sockets: _sockets, socketNetwork: _network).Healthy();
        _sockets.ConnectionCreated += line => _accountOf[line] = line.Url.Query.Contains("token=" + Bob.Token, StringComparison.Ordinal) ? Bob : Ana;
        _app.Http.On(HttpMethod.Get, "/api/me/full", _ => HttpResult.Response(200, $$$"""{"success":true,"data":{"playerId":{{{_account!.PlayerId}}}}}"""));
        _app.Http.On(HttpMethod.Get, "/api/playerProfile/profile", _ => HttpResult.Response(200,
            FakeBackend.Profile.Replace("\"id\":42,\"username\":\"sara_k\"", $"\"id\":{_account!.PlayerId},\"username\":\"{_account.Name}\"", StringComparison.Ordinal)));
    }

    private LobbySessionManager Session => GameServices.Get<LobbySessionManager>()!;

    /// <summary>Runs the steps; a broken invariant throws with the seed and every step up to it.</summary>
    public int Run(int steps)
    {
        Do("sign in as ana", () => SignIn(Ana));
        for (var i = 0; i < steps; i++)
        {
            var (name, act) = NextStep();
            Do(name, act);
        }
        return steps;
    }

    public void Dispose() => _app.Dispose();

    private void Do(string name, Action act)
    {
        _steps.Add(name);
        try
        {
            act();
            Settle();
            Check();
        }
        catch (Exception e)
        {
            throw new InvalidOperationException($"seed {_seed}, step {_steps.Count}: {e.Message}\nsteps:\n  " + string.Join("\n  ", _steps), e);
        }
    }

    private (string, Action) NextStep()
    {
        var choices = new List<(int Weight, string Name, Action Act)>();
        var line = CurrentLine();
        if (_account is null)
        {
            var next = _random.Next(2) == 0 ? Ana : Bob;
            choices.Add((6, "sign in as " + next.Name, () => SignIn(next)));
        }
        else
        {
            var other = _account == Ana ? Bob : Ana;
            choices.Add((1, "sign in as " + other.Name + " without logging out", () => SignInInstead(other)));
        }
        if (Find<MainMenuController>() is { } menu && _account is not null)
            choices.Add((1, "log out", () => LogOut(menu)));
        if (Find<LobbyListPanelController_New>() is { } list && _entered == 0 && line is not null)
        {
            var lobby = _account!.FirstLobby + _random.Next(4);
            choices.Add((5, "join " + lobby, () => list.JoinAndOpen(lobby, null)));
        }
        if (Find<LobbyRoomPanelController_New>() is { GameObject.ActiveInHierarchy: true } room)
            choices.Add((3, "leave the room", () =>
            {
                End(_entered);
                room.ConfirmLeaveYes();
            }
            ));
        if (_pending.Count > 0)
        {
            var request = _pending[_random.Next(_pending.Count)];
            var refuse = _random.Next(3) == 0;
            choices.Add((14, $"{(refuse ? "refuse" : "answer")} {request.Action} {request.LobbyId} (#{request.Id})", () => Answer(request, refuse)));
        }
        if (line is not null && _entered > 0)
        {
            choices.Add((1, "kick from " + _entered, () => Ended(line, "Kicked", $$"""{"lobbyId":{{_entered}},"kind":"{{(_random.Next(2) == 0 ? "kick" : "ban")}}","scope":"lobby","message":""}""")));
            choices.Add((1, "close " + _entered, () => Ended(line, "LobbyClosed", $$"""{"lobbyId":{{_entered}}}""")));
            choices.Add((2, "push the state of " + _entered, () => Push(line, "LobbyState", Snapshot(_entered, seat: 2))));
            choices.Add((5, "drop the line", () => Drop(line)));
        }
        else if (line is not null)
        {
            choices.Add((1, "drop the line", () => Drop(line)));
        }
        if (_lastEnded > 0 && OpenLines().FirstOrDefault() is { } late)
        {
            var lobby = _lastEnded;
            choices.Add((2, "push the state of " + lobby + " after its end", () =>
            {
                if (_entered == 0)
                    Push(late, "LobbyState", Snapshot(lobby, seat: 2));
            }
            ));
            choices.Add((1, "push a kick from " + lobby + " after its end", () => Push(late, "Kicked", $$"""{"lobbyId":{{lobby}},"kind":"kick","message":""}""")));
        }
        if (_sockets.Latest is { IsConnecting: true } attempt)
        {
            choices.Add((8, "accept the connection", attempt.AcceptConnection));
            choices.Add((1, "refuse the connection", () => attempt.RefuseConnection()));
        }
        choices.Add((1, "answer the closes", _network.AnswerCloses));
        choices.Add((1, "come back from the background", () =>
        {
            _app.Engine.SetFocus(false);
            _app.Engine.SetFocus(true);
        }
        ));
        var seconds = Math.Round(_random.Next(4) == 0 ? 0.25 + (_random.NextDouble() * 8.75) : 0.1 + (_random.NextDouble() * 1.9), 1);
        choices.Add((4, "wait " + seconds.ToString(CultureInfo.InvariantCulture) + " s", () => Wait(seconds)));

        var pick = _random.Next(choices.Sum(c => c.Weight));
        foreach (var (weight, name, act) in choices)
        {
            if (pick < weight)
                return (name, act);
            pick -= weight;
        }
        throw new InvalidOperationException("no step");
    }

    private void SignIn(Account account)
    {
        _account = account;
        TokenManager.SaveLogin(account.Token, account.PlayerId, account.Name);
        _app.Load("BootScene");
        _app.StepUntil(() => _app.IsShown("StartGameButton"), what: "the main menu");
        _app.Step();
        var lines = _sockets.Connections.Count;
        _linesBeforeSignIn = lines > 0 && _accountOf[_sockets.Latest!] == account ? lines - 1 : lines;
    }

    /// <summary>Another account signs in while this one never logged out (its login lost, say): that account ends as at logout.</summary>
    private void SignInInstead(Account account)
    {
        RetireLines();
        EndAccount();
        SignIn(account);
    }

    private void LogOut(MainMenuController menu)
    {
        RetireLines();
        EndAccount();
        _account = null;
        _linesBeforeSignIn = _sockets.Connections.Count;
        menu.Logout();
    }

    private void EndAccount()
    {
        _ends++;
        _entered = 0;
        _saved = 0;
        _lastEnded = 0;
    }

    /// <summary>The lines of the account that ends stay open for the server until it answers their close.</summary>
    private void RetireLines()
    {
        foreach (var line in _sockets.Connections)
            _retired.Add(line);
        _pending.Clear();
    }

    private void Answer(Request request, bool refuse)
    {
        _pending.Remove(request);
        if (!request.Line.IsOpen)
            return;
        var counts = !_retired.Contains(request.Line) && request.Ends == _ends;
        string data;
        switch (request.Action)
        {
            case "JoinLobby" when !refuse:
                data = "{\"success\":true," + Snapshot(request.LobbyId, seat: _random.Next(2) == 0 ? 1 : 3)[1..];
                if (counts)
                {
                    Enter(request.LobbyId);
                    _ends++;
                    _lastEnded = 0;
                }
                else if (_entered == 0 && !_retired.Contains(request.Line))
                {
                    _lastEnded = request.LobbyId;
                }
                break;
            case "ReconnectLobby" when !refuse:
                data = "{\"success\":true," + Snapshot(request.LobbyId, seat: 2)[1..];
                if (counts)
                    Enter(request.LobbyId);
                break;
            case "ReconnectLobby":
                data = $$"""{"success":false,"errorCode":"{{new[] { "BANNED", "KICKED", "NOT_MEMBER", "GLOBAL_BANNED" }[_random.Next(4)]}}","error":"no"}""";
                if (counts)
                    End(request.LobbyId);
                break;
            case "JoinLobby":
                data = """{"success":false,"code":"FULL","error":"full"}""";
                break;
            default:
                data = """{"success":true}""";
                break;
        }
        request.Line.PushMessage($$"""{"type":"Result","requestId":"{{request.Id}}","data":{{data}}}""");
    }

    private void Enter(long lobby)
    {
        _entered = lobby;
        _saved = lobby;
    }

    private void End(long lobby)
    {
        _ends++;
        _entered = 0;
        _saved = 0;
        _lastEnded = lobby;
    }

    private void Ended(FakeWebSocketConnection line, string type, string data)
    {
        End(_entered);
        Push(line, type, data);
    }

    private void Drop(FakeWebSocketConnection line)
    {
        if (_entered > 0)
            _saved = _entered;
        line.Drop();
    }

    private static void Push(FakeWebSocketConnection line, string type, string data) =>
        line.PushMessage($$"""{"type":"{{type}}","data":{{data}}}""");

    private void Wait(double seconds)
    {
        for (var left = seconds; left > 1e-9; left -= Frame)
        {
            _app.Clock.Advance(Math.Min(Frame, left));
            _app.Engine.Step();
            Read();
        }
    }

    /// <summary>Lets scene loads finish and what they start run, reading what the app sends meanwhile.</summary>
    private void Settle()
    {
        for (var i = 0; i < 600 && _app.Engine.Scenes.HasPendingLoad; i++)
        {
            _app.Step();
            Read();
        }
        _app.Step(3);
        Read();
    }

    /// <summary>Reads every new frame the app sent: pings are answered at once, the rest wait for a step.</summary>
    private void Read()
    {
        var now = _app.Engine.Time.RealTime;
        _pending.RemoveAll(r => now - r.SeenAt >= ReplyBefore);
        foreach (var line in _sockets.Connections)
        {
            var sent = line.Sent;
            var from = _read.GetValueOrDefault(line);
            _read[line] = sent.Count;
            for (var i = from; i < sent.Count; i++)
            {
                var frame = (JsonObject)JsonNode.Parse(sent[i])!;
                var action = frame["action"]!.GetValue<string>();
                var id = frame["requestId"]!.GetValue<string>();
                var lobby = frame["data"]?["lobbyId"]?.GetValue<long>() ?? 0;
                var owner = _accountOf[line];
                Assert.True(lobby == 0 || (lobby >= owner.FirstLobby && lobby < owner.FirstLobby + 100),
                    $"{owner.Name}'s socket carries lobby {lobby}: {sent[i]}");
                if (action == "ReconnectLobby" && !_retired.Contains(line))
                {
                    Assert.True(_saved == lobby, $"a rejoin of lobby {lobby}, the saved one is {_saved}");
                    var running = _pending.Count(r => r.Action == "ReconnectLobby" && r.Ends == _ends && !_retired.Contains(r.Line) && r.Line.IsOpen && now - r.SeenAt < ReplyBefore - Frame);
                    Assert.True(running == 0, $"a second rejoin runs: {sent[i]}");
                }
                if (action == "Ping")
                {
                    if (line.IsOpen)
                        line.PushMessage($$"""{"type":"Result","requestId":"{{id}}"}""");
                    continue;
                }
                if (action is "JoinLobby" or "ReconnectLobby" or "LeaveLobby" or "CloseLobby")
                    _pending.Add(new Request(line, id, action, lobby, _ends, now));
            }
        }
    }

    private void Check()
    {
        Assert.Empty(_app.UnexpectedErrors());
        var state = Session.State;
        Assert.True(_entered == state.CurrentLobbyId, $"the state names lobby {state.CurrentLobbyId}, the player is in {_entered}");
        var room = Find<LobbyRoomPanelController_New>();
        var shown = room is { GameObject.ActiveInHierarchy: true };
        Assert.True(shown == state.CurrentLobbyId > 0, $"the room is {(shown ? "" : "not ")}on screen, the state names lobby {state.CurrentLobbyId}");
        // Every line opened since the account signed in is that account's, with its token alone.
        foreach (var line in _sockets.Connections.Skip(_linesBeforeSignIn))
        {
            Assert.True(_accountOf[line] == _account && line.Url.Query == "?token=" + _account!.Token,
                $"{_account?.Name ?? "nobody"} is signed in, a line opened since is {line.Url}");
        }
        if (_account is null)
            Assert.Equal("LoginScene", _app.Engine.Scenes.Active.Name);
    }

    /// <summary>The app's open line: the latest connection, open, of the account signed in now.</summary>
    private FakeWebSocketConnection? CurrentLine() =>
        _sockets.Latest is { IsOpen: true } latest && !_retired.Contains(latest) ? latest : null;

    private IEnumerable<FakeWebSocketConnection> OpenLines() => _sockets.Connections.Where(c => c.IsOpen);

    private T? Find<T>() where T : Component =>
        _app.Engine.Scenes.FindFirst<T>(includeInactive: true) is { IsDestroyed: false } found ? found : null;

    /// <summary>A lobby of the host 900 with the local player on a seat; the host's own lobby when the seat is 1.</summary>
    private string Snapshot(long lobby, int seat)
    {
        var me = _account?.PlayerId ?? 0;
        var host = seat == 1 ? me : 900;
        var members = seat == 1
            ? $$"""[{"playerId":{{me}},"displayName":"من","seatNumber":1,"presence":"Seated","isHost":true}]"""
            : $$"""[{"playerId":900,"displayName":"میزبان","seatNumber":1,"presence":"Seated","isHost":true},{"playerId":{{me}},"displayName":"من","seatNumber":{{seat}},"presence":"Seated"}]""";
        return $$"""{"lobbyId":{{lobby}},"lobbyName":"کافه {{lobby}}","hostPlayerId":{{host}},"isVoiceEnabled":false,"isChatEnabled":true,"members":{{members}},"myPermissions":[]}""";
    }

    private sealed record Account(string Token, long PlayerId, string Name, long FirstLobby);

    private sealed record Request(FakeWebSocketConnection Line, string Id, string Action, long LobbyId, int Ends, double SeenAt);
}
