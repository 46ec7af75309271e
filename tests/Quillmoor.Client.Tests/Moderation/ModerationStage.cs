/*
 * Builds a running app with a signed-in player already joined to a lobby, then lets a test act as
 * both the user and the server. The constructor connects the session, accepts the fake socket,
 * fetches the overlays from the service registry, joins through Join and opens the room. After
 * that, AnswerContext prepares the HTTP answer, Open raises the menu and waits for that answer,
 * and Reply answers the latest socket command. Lobby events raised after setup are collected as
 * text in Heard. Disposing the stage disposes the app it owns.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Quillmoor.Client.Tests.Backend;
using Quillmoor.Client.Tests.Lobby;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Net.Fakes;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;
using Quillmoor.Lobby.Services;
using Quillmoor.Lobby.UI;
using Quillmoor.Modules.Identity.Profile;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Moderation;

/// <summary>
/// The cafe's scene as the app builds it (the room with its moderation overlays and lobby services), for
/// a signed-in player in lobby 5. The test plays the lobby server with literal JSON over the fake socket
/// and the backend over fake HTTP.
/// </summary>
internal sealed class ModerationStage : IDisposable
{
    public const long Me = 7;
    public const long Guest = 9;
    /// <summary>
    /// The context route and ContextReply spell this id out as a literal 5, and ContextReply does
    /// the same with 7 for the local player, so changing a constant alone would break the match.
    /// </summary>
    public const long LobbyId = 5;

    public ModerationStage(int width = 540, int height = 960, string? permissions = null)
    {
        App = new TestApp(width, height);
        LocalPlayers.SignIn(App.Engine, Me);
        ApiClientTests.Client(App);
        GameServices.Register(new ProfileApiService());
        Session = LobbySessionManager.EnsureExists();
        App.Load(LobbyRoomOpener.CafeScene);
        Session.Connect(SocketRig.Token, SocketRig.Url);
        // Server throws until a connection has been made, so this has to come after Connect.
        Server.AcceptConnection();
        App.Step();
        // The overlays are looked up only after the scene is loaded and stepped. The
        // null-forgiving marks mean that a missing service shows up later, as a null reference at
        // its first use.
        Room = GameServices.Get<LobbyRoomPanelController_New>()!;
        Menu = GameServices.Get<LobbyContextMenuUi_New>()!;
        Popup = GameServices.Get<CafeProfilePopup>()!;
        BanList = GameServices.Get<CafeBanListPanel>()!;
        Duration = GameServices.Get<CafeBanDurationDialog>()!;
        App.Step();
        Join(permissions ?? """["cafe.kick","cafe.ban","cafe.unban","cafe.ban.list","cafe.report.write","cafe.profile.view"]""");
        // The lobby list shows the room after a join; the overlays and dialogs live over it.
        Room.OpenRoom();
        App.Step(2);
        // Subscribing last keeps events from the join and the room opening out of Heard. Entries
        // read like "closed 9" or "failed HTTP:403", and tests match on that text.
        LobbyLocalEvents.Subscribe<ContextMenuClosed>(e => Heard.Add("closed " + e.TargetPlayerId));
        LobbyLocalEvents.Subscribe<LobbyEvents.ContextMenuAction>(e => Heard.Add(e.ActionName + " " + e.TargetPlayerId));
        LobbyLocalEvents.Subscribe<ContextMenuFailed>(e => Heard.Add("failed " + e.Error));
    }

    public TestApp App { get; }

    public LobbySessionManager Session { get; }

    public LobbyRoomPanelController_New Room { get; }

    public LobbyContextMenuUi_New Menu { get; }

    public CafeProfilePopup Popup { get; }

    public CafeBanListPanel BanList { get; }

    public CafeBanDurationDialog Duration { get; }

    public List<string> Heard { get; } = [];

    /// <summary>
    /// Read afresh on each use, so after a reconnect it gives the newest connection and not the one
    /// accepted in the constructor.
    /// </summary>
    public FakeWebSocketConnection Server => App.Sockets.Latest ?? throw new InvalidOperationException("No connection was made.");

    /// <summary>
    /// Parses the newest message the client sent. It throws when nothing has been sent, and a later
    /// message of another kind would hide the command a test means to inspect.
    /// </summary>
    public JsonObject LastSent => (JsonObject)JsonNode.Parse(Server.Sent[^1])!;

    public string LastAction => LastSent["action"]!.GetValue<string>();

    public bool BlockerShown => UiBlocker.Instance is { IsShown: true };

    /// <summary>
    /// The texts are handed out even when the popup is registered but hidden, so the return value
    /// alone tells whether it is on screen. Without a registered popup both texts are null.
    /// </summary>
    public bool PopupShown(out string? title, out string? message)
    {
        var popup = PopupUI.Registered;
        title = popup?.TitleText?.Text;
        message = popup?.MessageText?.Text;
        return popup is { IsShown: true };
    }

    /// <summary>Answers the last lobby command with the given data object.</summary>
    public void Reply(string data)
    {
        // Echoing the request id ties the result to the call waiting for it. The data goes into
        // the message unescaped, so it has to be valid JSON already.
        var id = LastSent["requestId"]!.GetValue<string>();
        Server.PushMessage($$"""{"type":"Result","requestId":"{{id}}","data":{{data}}}""");
        App.Step(2);
    }

    /// <summary>Answers the player context call for the guest with the given target and flags.</summary>
    public void AnswerContext(string can, string? target = null, long targetId = Guest) =>
        App.Http.On(HttpMethod.Get, "/api/lobby/5/context", 200, ContextReply(can, target ?? Target(targetId)));

    /// <summary>
    /// Three dollar signs make triple braces the holes, which lets the JSON end in plain double
    /// braces. A null target becomes the JSON literal null, and the permission flags are inserted
    /// as raw JSON.
    /// </summary>
    public static string ContextReply(string can, string? target) =>
        $$$"""{"success":true,"data":{"lobbyId":5,"myPlayerId":7,"isHost":true,"hostPlayerId":7,"myPermissions":["cafe.kick","cafe.ban"],"version":4,"target":{{{target ?? "null"}}},"can":{{{can}}}}}""";

    /// <summary>
    /// Extra text is placed right after the last field, so it must start with a comma. Several
    /// tests swap fields by replacing exact text, so the order and spacing here matter to them.
    /// </summary>
    public static string Target(long id = Guest, string name = "مهمان", string extra = "") => string.Create(CultureInfo.InvariantCulture,
        $$"""{"playerId":{{id}},"username":"u{{id}}","displayName":"{{name}}","seatNumber":2,"gameSeatNumber":null,"isHost":false,"isConnected":true,"isSpectator":false,"isBehindGlass":false,"isMicMutedByHost":false,"isMicLockedByHost":false,"isChatMutedByHost":false,"isEmojiMuted":false,"pingMs":40,"isSelf":false,"badgeLabel":"","badgeColor":"","showBadge":false,"systemRoles":[]{{extra}}}""");

    /// <summary>Opens the menu on the guest, as a tap on the guest's seat does.</summary>
    public void Open(long target = Guest, Vector2? at = null)
    {
        Menu.CloseMenu();
        Menu.OpenMenu(target, Me, at ?? new Vector2(540, 700));
        // Waiting ends on a failure as well as on a success, so tests of refused calls can use
        // Open too. With a route that never answers, use Menu.OpenMenu directly.
        App.StepUntil(() => !Menu.IsWaiting, what: "the presenter's answer");
        App.Engine.Ui.EnsureLayout();
    }

    /// <summary>The action buttons the menu shows, by action name, in order.</summary>
    public List<string> Actions() =>
        [.. Menu.actionsGridParent!.Children.Where(c => c.ActiveSelf && !c.IsDestroyed).Select(c => c.Name["Action".Length..])];

    public void Dispose() => App.Dispose();

    private void Join(string permissions)
    {
        // The task is left pending here because the join finishes only once Reply has answered its
        // command below; awaiting it first would never get that far.
        var join = Session.JoinLobbyAsync(LobbyId, null);
        var members = string.Join(",",
            SessionRig.Member(Me, "سارا", 1, "\"avatarSprite\":\"av_3\",\"frameSprite\":\"fr_2\",\"avatarBackgroundSprite\":\"ab_1\",\"likeCount\":12,\"dislikeCount\":1,\"pingMs\":35"),
            SessionRig.Member(Guest, "مهمان", 2, "\"avatarSprite\":\"av_5\",\"frameSprite\":\"fr_1\",\"avatarBackgroundSprite\":\"ab_4\",\"likeCount\":8,\"dislikeCount\":2,\"pingMs\":87"));
        // Swaps the snapshot's stock permission list for the caller's JSON array. If the stock
        // text were different, the swap would silently do nothing.
        Reply(SessionRig.Snapshot(LobbyId, Me, [members], "\"success\":true").Replace("\"myPermissions\":[\"cafe.kick\"]", "\"myPermissions\":" + permissions, StringComparison.Ordinal));
        // Completion is checked before Result is read, since reading Result on an unfinished task
        // would block the thread instead of failing.
        if (!join.IsCompletedSuccessfully || !join.Result)
            throw new InvalidOperationException("The stage could not join its lobby.");
    }
}
