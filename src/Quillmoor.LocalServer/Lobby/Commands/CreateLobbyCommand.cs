/*
 * Creates a lobby from a request and seats its sender as host. HandleAsync first runs the refusals
 * that need no database, then the title check, then the creation limit. Only after these does it
 * refresh the player's card, take them out of their present lobby and save a record whose id the
 * new room uses. The room is then added to the hub, and the host is admitted and seated inside
 * lobby.Run.
 */
using System.Security.Cryptography;
using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Catalog;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.LocalServer.Lobby.Rules;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>"CreateLobby": a new lobby with the sender as its host on seat 1.</summary>
internal static class CreateLobbyCommand
{
    /// <summary>
    /// Leaves out I, O, 0 and 1, which are easily confused when read aloud or typed. The 32
    /// characters over 6 places give 32^6, about 1.07 billion codes.
    /// </summary>
    private const string ShortCodeLetters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    private const int ShortCodeLength = 6;

    public static async ValueTask<CommandReply> HandleAsync(CommandContext context)
    {
        var request = context.Data.As<CreateLobbyRequest>();
        var name = CleanText.Of(request.LobbyName);
        var scenario = ScenarioCatalog.Find(request.ScenarioName);
        var phases = new PhaseTimes(
            request.IntroTime, request.TalkTime, request.ChallengeTime, request.DefenseTime, request.LastWordsTime,
            request.VotingTime, request.NightTime, request.VantorNightTime, request.CitizenNightTime, request.ChaosDayTime);
        // A missing scenario is refused here, which is what makes the null-forgiving use of
        // scenario below valid.
        if (Refusal(context, request, name, scenario, phases) is { } refusal)
            return CommandReply.Fail(refusal);
        await using (var db = await context.Services.Databases.CreateDbContextAsync(context.Cancellation))
        {
            if (!await context.Services.Titles.IsApprovedAsync(db, context.Player.Id, context.Player.Username, name, context.Cancellation))
                return CommandReply.Fail(CafeErrors.InvalidName);
        }
        // Asked for after the other refusals, so a request with bad settings or a bad name does
        // not reach the limiter. The turn is held until the method returns, which covers saving
        // the record and admitting the host.
        using var turn = context.Services.CreationLimits.TryCreate(context.Player.Id, context.Now);
        if (turn is null)
            return CommandReply.Fail(CafeErrors.Rate);
        // Must come before Admit, which is handed this card.
        await context.RefreshPlayerAsync();
        // Left this late so that a refused request keeps the player where they are.
        LobbyEntry.LeaveCurrent(context);
        var lobby = new LobbyRoom(
            context.Hub, await RecordAsync(context, request.ServerId, name), request.ServerId, NewShortCode(context.Hub), request.MaxPlayers,
            new LobbySettings
            {
                Name = name,
                Scenario = scenario!,
                ScenarioCapacity = request.ScenarioCapacity,
                Password = request.IsPrivate ? request.Password : null,
                IsVoiceEnabled = request.IsVoiceEnabled,
                IsChatEnabled = request.IsChatEnabled,
                PostGameReturnLoop = request.PostGameReturnLoop,
                RequireHostApprove = request.RequireHostApprove,
                BackgroundSkin = Math.Max(1, request.BackgroundSkin),
                SeatDesign = Math.Max(1, request.SeatDesign),
                TableDesign = Math.Max(1, request.TableDesign),
                HostTableDesign = Math.Max(1, request.HostTableDesign),
                Phases = phases.Or(PhaseTimes.Default),
            })
        {
            CreatorId = context.Player.Id,
        };
        context.Hub.Add(lobby);
        return lobby.Run(() =>
        {
            // Admit returns the member that MoveToSeat needs, and the snapshot is taken last so
            // that it shows the host already seated.
            var me = lobby.Admit(context.Player, context.Connection);
            lobby.MoveToSeat(me, CafeSeats.HostCafeSeat);
            return CommandReply.Ok(lobby.StateFor(me));
        });
    }

    /// <summary>
    /// Returns the code of the first rule broken, or null when the request may go on. The order
    /// decides which code the player sees, and the scenario null check must stay ahead of the
    /// capacity check that reads its MaxPlayers.
    /// </summary>
    private static string? Refusal(CommandContext context, CreateLobbyRequest request, string name, Scenario? scenario, PhaseTimes phases)
    {
        if (context.Services.Bans.IsGloballyBanned(context.Player.Id))
            return CafeErrors.GlobalBanned;
        if (!LobbyRules.IsSection(request.ServerId))
            return CafeErrors.InvalidSection;
        if (name.Length == 0)
            return CafeErrors.InvalidName;
        // Passwords are checked only for private lobbies; a public one ignores any password sent
        // and stores null.
        if (request.IsPrivate && string.IsNullOrEmpty(request.Password))
            return CafeErrors.PasswordRequired;
        if (request.IsPrivate && !CafeRules.IsValidLobbyPassword(request.Password))
            return CafeErrors.BadPasswordFormat;
        if (scenario is null)
            return CafeErrors.NotFound;
        // Both bounds are inclusive: a scenario with MaxPlayers 12 accepts a capacity of 12 and
        // refuses 13.
        if (request.ScenarioCapacity < LobbyRules.MinScenarioCapacity || request.ScenarioCapacity > scenario.MaxPlayers)
            return CafeErrors.InvalidScenarioCap;
        if (request.MaxPlayers < LobbyRules.MinCafeSeats || request.MaxPlayers > CafeSeats.MaxCafeSeats)
            return CafeErrors.InvalidCapacity;
        int[] designs = [request.BackgroundSkin, request.SeatDesign, request.TableDesign, request.HostTableDesign];
        if (!designs.All(LobbyRules.IsDesign) || !phases.All.All(LobbyRules.IsPhaseLength))
            return CafeErrors.BadJson;
        return null;
    }

    /// <summary>
    /// Saves the lobby's row and returns its key. The id is read only after SaveChangesAsync,
    /// because EF Core fills in the generated value during the save.
    /// </summary>
    private static async Task<long> RecordAsync(CommandContext context, long sectionId, string name)
    {
        await using var db = await context.Services.Databases.CreateDbContextAsync(context.Cancellation);
        var record = new LobbyRecord { SectionId = sectionId, Name = name, HostId = context.Player.Id, CreatedAt = context.Now };
        db.LobbyRecords.Add(record);
        await db.SaveChangesAsync(context.Cancellation);
        return record.Id;
    }

    /// <summary>
    /// Draws again until the hub reports the code as free.
    /// </summary>
    private static string NewShortCode(LobbyHub hub)
    {
        string code;
        do
            code = RandomNumberGenerator.GetString(ShortCodeLetters, ShortCodeLength);
        while (hub.IsShortCodeTaken(code));
        return code;
    }
}
