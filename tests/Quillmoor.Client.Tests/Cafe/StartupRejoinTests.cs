using System.Text.Json.Nodes;
using Quillmoor.Client.Tests.Boot;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Net.Fakes;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.UI;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Cafe;

/// <summary>
/// The app starts again with a saved lobby: the main menu's socket opens, the session rejoins, and the
/// room comes up in the cafe's scene over the menu. Leaving that room lands on the section's lobby list.
/// </summary>
public sealed class StartupRejoinTests
{
    private const long Me = 42;

    /// <summary>The room was reached through no section: the list it returns to is that of the lobby's own section (1 in the snapshot), whatever was chosen before.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData(2)]
    public void A_room_opened_by_the_start_up_rejoin_returns_to_its_section_s_lobby_list_when_left(int? sectionChosenBefore)
    {
        using var app = new TestApp().Healthy().SignedInPlayer();
        app.Engine.Preferences.SetInt("LastLobbyId", (int)CafeRig.LobbyId);
        if (sectionChosenBefore is { } chosen)
            SelectedSection.Store(ServerPanelBuilder.Sections.Single(s => s.Id == chosen).Name, chosen);
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("StartGameButton"), what: "the main menu");
        app.Step();

        var server = app.Sockets.Latest!;
        server.AcceptConnection();
        app.StepUntil(() => LastAction(server) == "ReconnectLobby", what: "the rejoin");
        var snapshot = CafeJson.Snapshot(900, [CafeJson.Member(900, "میزبان کافه", 1), CafeJson.Member(Me, "سارا", 6)]);
        server.PushMessage($$"""{"type":"Result","requestId":"{{RequestId(server)}}","data":{"success":true,{{snapshot[1..]}}}""");
        app.StepUntil(() => app.IsShown("btnLeaveRoom"), what: "the room");
        Assert.Equal(LobbyRoomOpener.CafeScene, app.Engine.Scenes.Active.Name);

        app.Click("btnLeaveRoom");
        app.Click("panelCloseLobbyConfirmationYes");
        app.StepUntil(() => app.Engine.Scenes.Active.Name == "MainMenuScene", what: "the main menu again");
        app.Step(3);

        Assert.Contains("LeaveLobby", server.Sent.Select(Action));
        Assert.True(GameServices.Get<LobbyListPanelController_New>()!.GameObject.ActiveInHierarchy);
        Assert.Equal("سرور: کافه تازه‌واردها", app.Text("LobbyListPanelTitle"));
        var join = JsonNode.Parse(server.Sent.Last(f => Action(f) == "JoinSection"))!;
        Assert.Equal(1, join["data"]!["sectionId"]!.GetValue<int>());
    }

    private static string Action(string frame) => JsonNode.Parse(frame)!["action"]!.GetValue<string>();

    private static string? LastAction(FakeWebSocketConnection server) => server.Sent.Count == 0 ? null : Action(server.Sent[^1]);

    private static string RequestId(FakeWebSocketConnection server) => JsonNode.Parse(server.Sent[^1])!["requestId"]!.GetValue<string>();
}
