using System.Globalization;
using System.Text.Json.Nodes;
using Game.Shared.Contracts;
using Quillmoor.Core.Json;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.Services;

/// <summary>
/// Moderation operations as plain calls of the lobby session, and the moderation names of the player
/// menu's actions turned into them. It asks for no confirmation and tests no permission. The app
/// places it in no scene: beside the lobby session, which answers the same menu actions with its own
/// checks and questions, each action would run twice.
/// </summary>
public sealed class ModerationManager : Component
{
    public const string ProfileTitle = "پروفایل";
    public const string ProfileMessage = "بازیکن {0}";

    protected override void Awake()
    {
        var registered = GameServices.Get<ModerationManager>();
        if (registered.IsAlive() && registered != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        GameServices.Register(this);
        Engine.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void Start() => LobbyLocalEvents.Subscribe<LobbyEvents.ContextMenuAction>(OnContextMenuAction);

    protected override void OnDestroy() => LobbyLocalEvents.Unsubscribe<LobbyEvents.ContextMenuAction>(OnContextMenuAction);

    public Task Kick(long targetPlayerId) => WithSession(s => s.KickPlayer(targetPlayerId));

    public Task Ban(long targetPlayerId) => WithSession(s => s.BanPlayer(targetPlayerId));

    /// <summary>Lifts the player's ban from this lobby: its id is looked up in the lobby's ban list.</summary>
    public Task Unban(long targetPlayerId) => WithSession(async session =>
    {
        if (GameServices.Get<LobbyService>() is not { } service)
            return;
        var reply = await service.ListBans(session.State.CurrentLobbyId);
        if (BanIdOf(reply, targetPlayerId) is { } banId)
            await session.UnbanPlayer(banId);
        else
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[Moderation] No ban of player {0} in this lobby", targetPlayerId));
    });

    public Task ForceToSpectator(long targetPlayerId) => WithSession(s => s.ForceToSpectator(targetPlayerId));

    public Task TransferHost(long targetPlayerId) => WithSession(s => s.TransferHost(targetPlayerId));

    public Task MuteMic(long targetPlayerId, bool mute) => WithSession(s => s.ToggleMicMute(targetPlayerId, mute));

    public Task MuteChat(long targetPlayerId, bool mute) => WithSession(s => s.ToggleChatMute(targetPlayerId, mute));

    public Task MuteEmoji(long targetPlayerId, bool mute) => WithSession(s => s.ToggleEmojiMute(targetPlayerId, mute));

    public Task SetGod(long targetPlayerId, int godSeat) => WithSession(s => s.AssignGod(targetPlayerId, godSeat));

    /// <summary>The ban id of the first entry of a ban list reply that names the player; null when none does.</summary>
    public static long? BanIdOf(JsonObject? reply, long playerId)
    {
        var container = reply?["data"] as JsonObject ?? reply;
        if (container?["items"] is not JsonArray items)
            return null;
        foreach (var item in items.OfType<JsonObject>())
        {
            if (item.Member("playerId").AsLong() == playerId && item.Member("banId").AsLong() is var banId and > 0)
                return banId;
        }
        return null;
    }

    /// <summary>A failed request goes to the log; nothing is shown.</summary>
    private void OnContextMenuAction(LobbyEvents.ContextMenuAction evt) => Run(evt.TargetPlayerId, evt.ActionName).Forget("Moderation");

    private Task Run(long target, string? actionName)
    {
        switch (actionName)
        {
            case "Kick": return Kick(target);
            case "Ban": return Ban(target);
            case "Unban": return Unban(target);
            case "SendToSpectator": return ForceToSpectator(target);
            case "HostHandover": return TransferHost(target);
            case "HardMuteMic" or "DeactivateMic": return MuteMic(target, true);
            case "UnmuteMic": return MuteMic(target, false);
            case "MuteChat": return MuteChat(target, true);
            case "UnmuteChat": return MuteChat(target, false);
            case "ToggleEmoji": return MuteEmoji(target, true);
            case "UnmuteEmoji": return MuteEmoji(target, false);
            case "SetGod1": return SetGod(target, CafeSeats.God1);
            case "SetGod2": return SetGod(target, CafeSeats.God2);
            case "ViewProfile":
                if (GameServices.Get<PopupUI>() is { IsDestroyed: false } popup)
                    popup.Show(ProfileTitle, string.Format(CultureInfo.InvariantCulture, ProfileMessage, target));
                return Task.CompletedTask;
            default: return Task.CompletedTask;
        }
    }

    private static Task WithSession(Func<LobbySessionManager, Task> call) =>
        GameServices.Get<LobbySessionManager>() is { IsDestroyed: false, State.CurrentLobbyId: > 0 } session ? call(session) : Task.CompletedTask;
}
