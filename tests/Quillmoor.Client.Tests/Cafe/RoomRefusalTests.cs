using Game.Shared.Contracts;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;
using Quillmoor.Lobby.Services;
using Quillmoor.Lobby.UI;

namespace Quillmoor.Client.Tests.Cafe;

/// <summary>
/// Every command the room and its dialogs send, refused by the server: the player reads the app's
/// sentence for the code, whatever words the server put beside it.
/// </summary>
public sealed class RoomRefusalTests
{
    private const long Guest = 902;

    [Theory]
    [InlineData("btnReady", "ToggleReady", CafeErrors.NeedGameSeat)]
    [InlineData("Seat_7 panelSeatConfirmationYes", "ChangeCafeSeat", CafeErrors.SeatTaken)]
    [InlineData("btnOpenGameSlot GameSlot_4", "ReserveGameSeat", CafeErrors.GameSeatTaken)]
    [InlineData("btnOpenGameSlot god1Slot btnConfirmDialogYes", "RequestGod", CafeErrors.NotWaiting)]
    [InlineData("btnOpenChat type:inputChatMessage=سلام btnSendChatMessage", "SendChat", CafeErrors.ChatOff)]
    [InlineData("btnInviteFriends", "CreateInvite", CafeErrors.Rate)]
    [InlineData("host act:MicMute", "ToggleMicMute", CafeErrors.Immune)]
    [InlineData("host act:MicLock", "MicLock", CafeErrors.Immune)]
    [InlineData("host act:ChatMute", "ToggleChatMute", CafeErrors.Immune)]
    [InlineData("host act:EmojiMute", "ToggleEmojiMute", CafeErrors.Immune)]
    [InlineData("host act:Ban", "BanPlayer", CafeErrors.Immune)]
    [InlineData("host act:SetGod1", "AssignGod", CafeErrors.GodSeat)]
    [InlineData("host act:Kick btnConfirmDialogYes", "Kick", CafeErrors.Immune)]
    [InlineData("host act:Report type:inputReason=توهین btnSubmitReport", "ReportPlayer", CafeErrors.BadReason)]
    public void A_refused_command_says_why_in_the_app_s_words(string steps, string command, string code)
    {
        using var rig = new CafeRig();
        var moves = steps.Split(' ');
        if (moves[0] == "host")
            rig.Join(CafeJson.MeHosting(CafeJson.Member(Guest, "مهمان", 2)).Replace("\"myPermissions\":[]",
                "\"myPermissions\":" + System.Text.Json.JsonSerializer.Serialize(new[] { Permission.MuteMic, Permission.MuteChat, Permission.MuteEmoji, Permission.Ban, Permission.SetGod, Permission.Kick, Permission.Report }.Select(PermissionChecker.ToPermCode)),
                StringComparison.Ordinal));
        else
            rig.Join(CafeJson.HostAndMe(mySeat: 2));
        foreach (var move in moves.Where(m => m != "host"))
        {
            if (move.StartsWith("act:", StringComparison.Ordinal))
            {
                LobbyLocalEvents.Publish(new LobbyEvents.ContextMenuAction(Guest, move["act:".Length..]));
                rig.App.Step();
                rig.App.Engine.Ui.EnsureLayout();
            }
            else if (move.StartsWith("type:", StringComparison.Ordinal))
            {
                var (field, text) = (move["type:".Length..move.IndexOf('=', StringComparison.Ordinal)], move[(move.IndexOf('=', StringComparison.Ordinal) + 1)..]);
                rig.App.Type(field, text);
            }
            else
            {
                rig.Click(move);
            }
        }
        Assert.Equal(command, rig.Actions()[^1]);

        rig.Reply($$"""{"success":false,"code":"{{code}}","errorCode":"{{code}}","error":"refused","message":"Refused by the server"}""");
        rig.App.Step(2);

        Assert.Equal(CafeErrorPresenter.DefaultTitle + " | " + CafeErrorPresenter.Messages[code], rig.PopupText());
    }
}
