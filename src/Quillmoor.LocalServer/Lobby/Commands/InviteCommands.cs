/*
 * Issues lobby invitations and redeems them. Create needs the Invite permission and returns a
 * token with its expiry, and AcceptAsync refreshes the player's card and enters the lobby through
 * LobbyEntry.Enter.
 */
using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Rooms;

namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>Invitations: a token that lets its holder into the lobby without the password.</summary>
internal static class InviteCommands
{
    public static CommandReply Create(CommandContext context) => context.InLobby((lobby, me) =>
    {
        if (LobbyRoom.Refusal(me, CafePerms.Invite) is { } refusal)
            return CommandReply.Fail(refusal);
        var invite = context.Services.Invites.Create(lobby.Id, me.PlayerId);
        return CommandReply.Ok(new { token = invite.Token, lobbyId = lobby.Id, shortCode = lobby.ShortCode, expiresAt = invite.ExpiresAt });
    });

    public static async ValueTask<CommandReply> AcceptAsync(CommandContext context)
    {
        // Comes first because Enter hands the player's card to the lobby.
        await context.RefreshPlayerAsync();
        return Accept(context);
    }

    private static CommandReply Accept(CommandContext context)
    {
        if (context.Services.Invites.Find(context.Data.Text("token")) is not { } invite)
            return CommandReply.Fail(CafeErrors.BadInvite);
        // An invite is already expired at the exact moment of ExpiresAt.
        if (invite.ExpiresAt <= context.Now)
            return CommandReply.Fail(CafeErrors.InviteExpired);
        // The lobby may be gone before its invite expires. Enter still applies its own refusals,
        // such as a global ban.
        return context.Hub.Find(invite.LobbyId) is { } lobby
            ? LobbyEntry.Enter(context, lobby, password: null, byInvite: true)
            : CommandReply.Fail(CafeErrors.NotFound);
    }
}
