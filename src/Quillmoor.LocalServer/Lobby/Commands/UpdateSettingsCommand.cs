/*
 * Changes a lobby's settings from a request in which absent values mean no change. HandleAsync
 * first cleans the name and has it approved, which may need the database, then enters the lobby,
 * where Refusal checks the whole request and Apply writes it. Apply relies on those checks and
 * must not run without them. Game seats are then refitted, voice is ended if it was just switched
 * off, and the members are told.
 */
using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Catalog;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.LocalServer.Lobby.Rules;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>
/// "UpdateSettings": the host changes what they chose. Every value is checked before any is
/// applied; a null member, and a phase length of 0, leave that setting as it is.
/// </summary>
internal static class UpdateSettingsCommand
{
    public static async ValueTask<CommandReply> HandleAsync(CommandContext context)
    {
        var lobbyId = context.Data.Long("lobbyId");
        var request = context.Data.As<UpdateSettingsRequest>("settings");
        var name = request.LobbyName is null ? null : CleanText.Of(request.LobbyName);
        // Stays true when there is no name to ask about; an empty name skips the approval and is
        // turned down in Refusal by its length.
        var nameApproved = true;
        if (name is { Length: > 0 })
        {
            await using var db = await context.Services.Databases.CreateDbContextAsync(context.Cancellation);
            nameApproved = await context.Services.Titles.IsApprovedAsync(db, context.Player.Id, context.Player.Username, name, context.Cancellation);
        }
        // The approval is awaited before this call because the callback is synchronous; its result
        // is carried in.
        return context.InLobby(lobbyId, (lobby, me) =>
        {
            if (Refusal(lobby, me, request, name, nameApproved) is { } refusal)
                return CommandReply.Fail(refusal);
            // Read before Apply overwrites it, so that EndVoice runs only on a change from on to
            // off.
            var voiceWasOn = lobby.Settings.IsVoiceEnabled;
            Apply(lobby.Settings, request, name);
            // Must follow Apply, since the scenario and capacity may have just changed.
            lobby.FitGameSeats();
            if (voiceWasOn && !lobby.Settings.IsVoiceEnabled)
                EndVoice(lobby);
            lobby.Broadcast(CafeEvents.Small.LobbySettingsChanged, new SettingsChangedPush(lobby.Id, me.PlayerId));
            lobby.Changed();
            return CommandReply.Ok(lobby.StateFor(me));
        });
    }

    private static string? Refusal(LobbyRoom lobby, LobbyMember me, UpdateSettingsRequest request, string? name, bool nameApproved)
    {
        if (LobbyRoom.Refusal(me, CafePerms.Settings) is { } refusal)
            return refusal;
        // A name that is not approved still passes if it equals the current one, so sending the
        // old name back with other changes does not fail.
        if (name is not null && (name.Length == 0 || (!nameApproved && name != lobby.Settings.Name)))
            return CafeErrors.InvalidName;
        // This is the privacy the lobby would have afterwards. A password sent for a lobby that
        // will be public is not checked, and Apply does not store it either.
        var makesPrivate = request.IsPrivate ?? lobby.Settings.IsPrivate;
        if (makesPrivate && request.Password is { Length: > 0 } password && !CafeRules.IsValidLobbyPassword(password))
            return CafeErrors.BadPasswordFormat;
        // Only going from public to private demands a password; a lobby already private may omit
        // it and keep the old one.
        if (makesPrivate && !lobby.Settings.IsPrivate && string.IsNullOrEmpty(request.Password))
            return CafeErrors.PasswordRequired;
        var scenario = request.ScenarioName is null ? lobby.Settings.Scenario : ScenarioCatalog.Find(request.ScenarioName);
        if (scenario is null)
            return CafeErrors.NotFound;
        // A capacity left out shrinks to fit the scenario: 12 becomes 10 when the new scenario
        // allows 10. An explicit 12 is refused instead.
        var capacity = request.ScenarioCapacity ?? Math.Min(lobby.Settings.ScenarioCapacity, scenario.MaxPlayers);
        if (capacity < LobbyRules.MinScenarioCapacity || capacity > scenario.MaxPlayers)
            return CafeErrors.InvalidScenarioCap;
        int?[] designs = [request.BackgroundSkin, request.SeatDesign, request.TableDesign, request.HostTableDesign];
        int?[] phases =
        [
            request.IntroTime, request.TalkTime, request.ChallengeTime, request.DefenseTime, request.LastWordsTime,
            request.VotingTime, request.NightTime, request.VantorNightTime, request.CitizenNightTime, request.ChaosDayTime,
        ];
        if (!designs.All(d => d is null || LobbyRules.IsDesign(d.Value)) || !phases.All(p => p is null || LobbyRules.IsPhaseLength(p.Value)))
            return CafeErrors.BadJson;
        return null;
    }

    private static void Apply(LobbySettings settings, UpdateSettingsRequest request, string? name)
    {
        if (name is not null)
            settings.Name = name;
        // Refusal has already found this scenario by the same name, which is why null is ruled out
        // here.
        if (request.ScenarioName is not null)
            settings.Scenario = ScenarioCatalog.Find(request.ScenarioName)!;
        // Runs after the scenario is set, because the limit must come from the new one; the result
        // matches the capacity Refusal checked.
        settings.ScenarioCapacity = request.ScenarioCapacity ?? Math.Min(settings.ScenarioCapacity, settings.Scenario.MaxPlayers);
        // Going public clears the password. Otherwise a password that was sent replaces the old
        // one, but only if the lobby is private or is being made so.
        if (request.IsPrivate == false)
            settings.Password = null;
        else if ((request.IsPrivate == true || settings.IsPrivate) && !string.IsNullOrEmpty(request.Password))
            settings.Password = request.Password;
        settings.IsVoiceEnabled = request.IsVoiceEnabled ?? settings.IsVoiceEnabled;
        settings.IsChatEnabled = request.IsChatEnabled ?? settings.IsChatEnabled;
        settings.PostGameReturnLoop = request.PostGameReturnLoop ?? settings.PostGameReturnLoop;
        // Two request members feed this one setting; RequireHostApprove wins when both are sent.
        settings.RequireHostApprove = request.RequireHostApprove ?? request.RequiresApproval ?? settings.RequireHostApprove;
        settings.BackgroundSkin = Design(request.BackgroundSkin, settings.BackgroundSkin);
        settings.SeatDesign = Design(request.SeatDesign, settings.SeatDesign);
        settings.TableDesign = Design(request.TableDesign, settings.TableDesign);
        settings.HostTableDesign = Design(request.HostTableDesign, settings.HostTableDesign);
        // Missing lengths become 0, and Or fills those from the current times, so a request with
        // only TalkTime changes that one phase.
        settings.Phases = new PhaseTimes(
            request.IntroTime ?? 0, request.TalkTime ?? 0, request.ChallengeTime ?? 0, request.DefenseTime ?? 0,
            request.LastWordsTime ?? 0, request.VotingTime ?? 0, request.NightTime ?? 0, request.VantorNightTime ?? 0,
            request.CitizenNightTime ?? 0, request.ChaosDayTime ?? 0).Or(settings.Phases);
    }

    /// <summary>
    /// Null and 0 both keep the current design.
    /// </summary>
    private static int Design(int? requested, int current) => requested is > 0 ? requested.Value : current;

    private static void EndVoice(LobbyRoom lobby)
    {
        lobby.Broadcast(VoicePushes.ForceDisconnectVoice, new ForceDisconnectVoicePush(lobby.Id, "voice_off"));
        foreach (var member in lobby.Members)
        {
            member.IsSpeaking = false;
            // Declared inside the loop so that each deferred call keeps its own member's identity.
            var identity = member.Card.Username;
            lobby.AfterRun(() => lobby.Voice.Disconnect(lobby.VoiceRoom, identity));
        }
    }
}
