/*
 * Sends a host's microphone commands at one guest and checks the `mode` text of the pushes they
 * cause. One test locks the microphone first and then closes, mutes, unmutes and unlocks it; the
 * other mutes and unmutes one that was not locked. The guest's client shows the private order to
 * close, the watcher's shows what the rest of the room is told. `NextPushAsync` takes a push off
 * that client's queue, so the reads must follow the order of the commands.
 */
using Game.Shared.Contracts;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Lobby;

/// <summary>
/// A locked microphone stays locked through the host's other microphone commands: the app drops
/// its hold for any signal but a "lock", so every signal about a locked microphone says "lock".
/// </summary>
public sealed class MicLockTests
{
    [Fact]
    public async Task Closing_muting_and_unmuting_a_locked_microphone_keep_the_lock()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 3);
        var (guest, watcher) = (room[1], room[2]);
        var lobbyId = room.LobbyId;
        Task<CafeReply> Host(string action, object data) => room.Host.SendAsync(action, data);

        (await Host(CafeActions.MicLock, new { lobbyId, targetPlayerId = guest.PlayerId, on = true })).EnsureSuccess();
        // The lock causes a push to each client too. Without these two reads `closed` and
        // `mutedSeen` would hold the lock's own pushes, and the later reads would lag one command
        // behind.
        await guest.NextPushAsync(CafeEvents.Private.ForceCloseMic);
        await watcher.NextPushAsync(CafeEvents.Small.MuteChanged);
        (await Host(CafeActions.MicClose, new { lobbyId, targetPlayerId = guest.PlayerId })).EnsureSuccess();
        var closed = await guest.NextPushAsync(CafeEvents.Private.ForceCloseMic);
        (await Host(CafeActions.ToggleMicMute, new { lobbyId, targetPlayerId = guest.PlayerId, mute = true })).EnsureSuccess();
        var muted = await guest.NextPushAsync(CafeEvents.Private.ForceCloseMic);
        var mutedSeen = await watcher.NextPushAsync(CafeEvents.Small.MuteChanged);
        // Kept without `EnsureSuccess` because a refusal is expected here: the code must be
        // `MicLocked` while the lock holds.
        var unmute = await Host(CafeActions.ToggleMicMute, new { lobbyId, targetPlayerId = guest.PlayerId, mute = false });
        (await Host(CafeActions.MicLock, new { lobbyId, targetPlayerId = guest.PlayerId, on = false })).EnsureSuccess();
        var unlockedSeen = await watcher.NextPushAsync(CafeEvents.Small.MuteChanged);

        Assert.Equal(["lock", "lock"], [closed.Text("mode"), muted.Text("mode")]);
        Assert.Equal(("mic", true, "lock"), (mutedSeen.Text("kind"), mutedSeen.Data.GetProperty("on").GetBoolean(), mutedSeen.Text("mode")));
        Assert.Equal(CafeErrors.MicLocked, unmute.Code);
        // The next word on the microphone is the lift of the lock itself: the refused unmute said nothing.
        Assert.Equal((false, "lock"), (unlockedSeen.Data.GetProperty("on").GetBoolean(), unlockedSeen.Text("mode")));
        // Looks through what the watcher has received so far and rules out a "close" among the
        // `MicChanged` pushes. It passes as well when no such push came.
        Assert.All(
            watcher.Received.Where(p => p.Type == CafeEvents.Small.MicChanged),
            p => Assert.NotEqual("close", p.Text("mode")));
    }

    [Fact]
    public async Task An_unlocked_microphone_is_closed_and_opened_with_close()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 3);
        var (guest, watcher) = (room[1], room[2]);
        var lobbyId = room.LobbyId;

        (await room.Host.SendAsync(CafeActions.ToggleMicMute, new { lobbyId, targetPlayerId = guest.PlayerId, mute = true })).EnsureSuccess();
        var closed = await guest.NextPushAsync(CafeEvents.Private.ForceCloseMic);
        (await room.Host.SendAsync(CafeActions.ToggleMicMute, new { lobbyId, targetPlayerId = guest.PlayerId, mute = false })).EnsureSuccess();
        // The watcher has not taken the push of the mute, which carries `on` = true, so the filter
        // skips it and waits for the one with `on` = false.
        var opened = await watcher.NextPushAsync(CafeEvents.Small.MuteChanged, p => !p.Data.GetProperty("on").GetBoolean());

        Assert.Equal(("close", "close"), (closed.Text("mode"), opened.Text("mode")));
    }
}
