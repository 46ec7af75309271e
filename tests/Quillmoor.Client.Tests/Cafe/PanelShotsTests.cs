/*
 * Walks one room through its panels in a single run, opening each by its button or call, taking a
 * screenshot and closing it before the next. The order matters: talk time keeps running across the
 * steps, and the chat and event log are filled by pushed messages before they are opened. The
 * images are for a person to look at, since nothing here compares them.
 */
using Quillmoor.Client.Tests.Room;

namespace Quillmoor.Client.Tests.Cafe;

/// <summary>Every panel of the room on screen, for the eye: the host seated in a full cafe, in each design.</summary>
public sealed class PanelShotsTests
{
    [Theory]
    [InlineData(540, 960, 1)]
    [InlineData(540, 960, 2)]
    [InlineData(540, 960, 3)]
    [InlineData(540, 960, 4)]
    [InlineData(1080, 1920, 1)]
    [InlineData(1080, 1920, 2)]
    [InlineData(1080, 1920, 3)]
    [InlineData(1080, 1920, 4)]
    public void Every_panel_of_the_room_opens_over_it(int width, int height, int design)
    {
        using var rig = new CafeRig(width, height);
        // Skips the full cafe's first member because the local player takes seat 1 as host.
        // Members with a game seat also get isReady; the others get no extra fields.
        var others = FullCafe.Members().Skip(1).Select(m => CafeJson.Member(m.PlayerId, m.DisplayName!, m.SeatNumber,
            m.GameSeatNumber is { } g ? $"\"gameSeatNumber\":{g},\"isReady\":true" : null));
        var skins = $"\"backgroundSkin\":{design},\"seatDesign\":{design},\"tableDesign\":{design},\"hostTableDesign\":{design}";
        // The replaced text must match what CafeJson.Snapshot writes, character for character. If
        // the two drift apart, Replace changes nothing and each design is shot as design 1.
        rig.Join(CafeJson.Snapshot(CafeRig.Me, [CafeJson.Member(CafeRig.Me, "سارا", 1, "\"gameSeatNumber\":101"), .. others]).Replace(
            "\"backgroundSkin\":1,\"seatDesign\":1,\"tableDesign\":1,\"hostTableDesign\":1", skins, StringComparison.Ordinal));
        string Shot(string name) => rig.App.Screenshot($"room-{name}-d{design}-{width}x{height}") ?? "";

        rig.Voice.Join();
        rig.Voice.PressMic();
        // Twelve of the thirty seconds of talk time left.
        rig.Wait(18);
        Shot("host");

        // The index i % 18 + 1 runs from 1 to 18 and then starts again at 1, so member 0 never
        // speaks and the id and name come from the same index.
        for (var i = 0; i < 30; i++)
            rig.Push("CafeChat", $$"""{"playerId":{{FullCafe.HostId + (i % 18) + 1}},"displayName":"{{FullCafe.Members()[(i % 18) + 1].DisplayName}}","text":"{{(i % 2 == 0 ? "سلام! کی آماده‌ی بازیه؟ 🎲" : "I'm ready, let's play the next round")}}"}""");
        rig.Click("btnOpenChat");
        Shot("chat");
        rig.Click("btnQuickSend");
        Shot("quickchat");
        rig.Click("btnCloseQuickChat");
        rig.Click("chatPanelClose");

        rig.Click("btnEmoji");
        Shot("emoji");
        rig.Click("emojiPanelClose");

        rig.Click("btnOpenGameSlot");
        Shot("gameseats");
        rig.Click("panelGameSlotClose");

        // Down from seat 5 and back again gives the log two moves while the player ends where they
        // began.
        rig.Push("SeatChanged", $$"""{"lobbyId":77,"playerId":{{FullCafe.HostId + 4}},"fromSeat":5,"toSeat":0}""");
        rig.Push("SeatChanged", $$"""{"lobbyId":77,"playerId":{{FullCafe.HostId + 4}},"fromSeat":0,"toSeat":5}""");
        rig.Push("MemberRemoved", $$"""{"lobbyId":77,"playerId":{{FullCafe.HostId + 18}},"displayName":"Jean-Baptiste Poquelin","reason":"kick"}""");
        // Old and new host are both the local player, so the log gets its line and the host's
        // buttons needed below stay.
        rig.Push("HostTransferred", $$"""{"lobbyId":77,"newHostId":{{CafeRig.Me}},"oldHostId":{{CafeRig.Me}}}""");
        rig.Click("btnOpenEventLog");
        Shot("eventlog");
        rig.Click("eventLogPanelGoClose");

        rig.Click("btnOpenSettings");
        Shot("settings");
        rig.Click("panelLobbySettingsClose");

        rig.Click("btnLeaveRoom");
        Shot("leave");
        rig.Click("panelCloseLobbyConfirmationNo");

        rig.Room.ShowConfirm("اخراج", "از اخراج Mohammadreza_Khosravani مطمئنی؟", "اخراج", "انصراف", () => { });
        rig.App.Step();
        Shot("confirm");
        rig.Click("btnConfirmDialogNo");

        rig.Room.ShowReportDialog(FullCafe.HostId + 2, "Alexander.the.Great.1999", (_, _) => { });
        rig.App.Step();
        Shot("report");
        rig.Click("btnCancelReport");

        // With the 18 seconds above this makes at least 30.5, past the thirty of talk time, before
        // the last shot.
        rig.Wait(12.5);
        rig.Push("GodRequested", $$"""{"playerId":{{FullCafe.HostId + 4}},"displayName":"Kourosh_Ariyapour_Official","godSeat":102}""");
        rig.App.Advance(0.3);
        Shot("narrator-request");
    }
}
