using Quillmoor.Core.Services;
using Quillmoor.Lobby.UI;

namespace Quillmoor.Client.Tests.Cafe;

/// <summary>
/// The server hands the account to another device and ends this socket for good. The room must not stay
/// on screen over a lobby with no socket: it goes as a closed lobby's room goes, and the popup says why.
/// </summary>
public sealed class AccountOpenedElsewhereTests
{
    private const string Replaced = "حساب شما از دستگاه دیگری وارد شده است.";

    [Fact]
    public void The_room_leaves_for_the_main_menu_and_the_popup_stays_to_say_why()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 4));
        var voice = rig.Voice.Join();
        Assert.True(rig.App.Engine.Preferences.HasKey("LastLobbyId"));

        rig.Server.PushMessage($$$"""{"type":"HubError","data":{"code":"SESSION_REPLACED","error":"{{{Replaced}}}","message":"signed in from another device"}}""");
        rig.Server.CloseFromServer(1008);
        rig.App.StepUntil(() => rig.App.Engine.Scenes.Active.Name == "MainMenuScene", what: "the main menu");
        rig.App.Step(3);

        Assert.Equal((0L, 0L, false), (rig.State.CurrentLobbyId, rig.State.LastLobbyId, rig.State.IsReconnecting));
        Assert.Empty(rig.State.Members);
        Assert.False(rig.App.Engine.Preferences.HasKey("LastLobbyId"));
        Assert.True(voice.WasLeft);
        Assert.Null(rig.App.Engine.Scenes.FindFirst<LobbyRoomPanelController_New>());
        Assert.Equal("خطا | " + Replaced, rig.PopupText());

        rig.App.Click(GameServices.Get<PopupUI>()!.ConfirmButton!.GameObject.Name);
        rig.App.Step();
        Assert.Equal("", rig.PopupText());
        Assert.True(rig.App.IsShown("StartGameButton"));
    }
}
