using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Lobby.Moderation;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.LocalServer.Lobby.Rules;
using Quillmoor.LocalServer.Lobby.Titles;
using Quillmoor.LocalServer.Lobby.Voice;

namespace Quillmoor.LocalServer.Lobby;

/// <summary>What the command handlers reach beyond the lobby they act on.</summary>
internal sealed record LobbyServices(
    LobbyHub Hub,
    ServerClock Clock,
    IDbContextFactory<ServerDb> Databases,
    BanBook Bans,
    TitleBook Titles,
    InviteBook Invites,
    IVoiceTokenIssuer VoiceTokens,
    LobbyCreationLimits CreationLimits,
    ServerConsole Console);
