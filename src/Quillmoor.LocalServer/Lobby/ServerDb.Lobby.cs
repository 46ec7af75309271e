/*
 * Brings lobby records, bans, reports and titles into the database context: EF Core discovers
 * entity types through these DbSet properties, which fetch their set through Set on access.
 */
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Lobby.Moderation;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.LocalServer.Lobby.Titles;

namespace Quillmoor.LocalServer.Data;

public partial class ServerDb
{
    public DbSet<LobbyRecord> LobbyRecords => Set<LobbyRecord>();

    public DbSet<LobbyBan> LobbyBans => Set<LobbyBan>();

    public DbSet<LobbyReport> LobbyReports => Set<LobbyReport>();

    public DbSet<LobbyTitle> LobbyTitles => Set<LobbyTitle>();
}
