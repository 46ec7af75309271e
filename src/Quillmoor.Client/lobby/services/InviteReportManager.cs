using System.Text.Json.Nodes;
using Quillmoor.Core.Json;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.Services;

/// <summary>Invites to the joined lobby, accepting one, reporting a player and listing reports, over the lobby commands.</summary>
public sealed class InviteReportManager : Component, IInviteReportManager
{
    /// <summary>A new invite token, never empty.</summary>
    public event Action<string>? OnInviteToken;

    /// <summary>The report list as the server sent it.</summary>
    public event Action<JsonObject>? OnReports;

    protected override void Awake()
    {
        if (LobbyServiceInstance.Claim(this))
            GameServices.Register<IInviteReportManager>(this);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(GameServices.Get<IInviteReportManager>(silent: true), this))
            GameServices.Unregister<IInviteReportManager>();
    }

    /// <summary>The token of a new invite: none outside a lobby, the empty text when the reply's token is empty.</summary>
    public async Task<string?> CreateInvite()
    {
        if (GameServices.Get<LobbySessionManager>() is not { IsDestroyed: false, State.CurrentLobbyId: > 0 } session)
            return null;
        if (GameServices.Get<LobbyService>() is not { IsDestroyed: false } service)
            return null;
        var reply = await service.CreateInvite(session.State.CurrentLobbyId);
        LobbyRefusal.Tell(reply);
        var token = TokenOf(reply);
        if (!string.IsNullOrEmpty(token))
            OnInviteToken?.Invoke(token);
        return token;
    }

    public async Task AcceptInvite(string? token)
    {
        if (string.IsNullOrEmpty(token) || GameServices.Get<LobbyService>() is not { IsDestroyed: false } service)
            return;
        await service.AcceptInvite(token);
    }

    public async Task Report(long targetPlayerId, string? reason)
    {
        if (Lobby() is { } lobby)
            LobbyRefusal.Tell(await lobby.Service.ReportPlayer(lobby.Id, targetPlayerId, reason));
    }

    public async Task ListReports()
    {
        if (Lobby() is { } lobby)
            OnReports?.Invoke(await lobby.Service.ListReports(lobby.Id));
    }

    /// <summary>The reply's "token" (a JSON null reads as empty), else its data's "token", else none.</summary>
    public static string? TokenOf(JsonObject? reply)
    {
        if (reply.Has("token"))
            return reply.Member("token").AsText() ?? "";
        return reply.Member("data").Has("token") ? reply.Member("data").Member("token").AsText() ?? "" : null;
    }

    private static (long Id, LobbyService Service)? Lobby() =>
        GameServices.Get<LobbySessionManager>() is { IsDestroyed: false, State.CurrentLobbyId: > 0 } session
        && GameServices.Get<LobbyService>() is { IsDestroyed: false } service
            ? (session.State.CurrentLobbyId, service)
            : null;
}
