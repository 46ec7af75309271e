/*
 * Builds a new PlayerData from the reply, section by section, and has two side effects: it saves
 * the equipped look through CosmeticsLook and publishes a ProfileLoadedEvent. A missing section
 * leaves its fields at their defaults, because nothing is merged from an earlier player.
 */
using Game.Client.Lobby;
using Quillmoor.Engine.Runtime;
using Quillmoor.Modules.Identity;

/// <summary>Turns the own-profile reply into <see cref="PlayerData"/>, saving the equipped look on the way.</summary>
public static class ProfileMapper
{
    public static PlayerData Map(PlayerFullProfileDto? dto)
    {
        var player = new PlayerData();
        // Without a reply the caller gets an empty player, and neither the saved look nor the
        // event is touched.
        if (dto is null)
            return player;
        if (dto.identity is { } identity)
        {
            player.id = identity.id;
            player.username = identity.username;
            player.displayName = identity.displayName;
            // Only the low 32 bits are kept, without an exception on overflow: 4294967297 would
            // become 1.
            player.avatarId = unchecked((int)identity.avatarId);
        }
        if (dto.cosmetics is { } cosmetics)
            player.frameId = unchecked((int)cosmetics.frameId);
        // ReadStr accepts a null record, so a missing section gives null here and a default key
        // below.
        var avatar = ReadStr(dto.identity, nameof(IdentityDto.avatarSprite));
        var frame = ReadStr(dto.cosmetics, nameof(CosmeticsDto.frameSprite));
        var background = ReadStr(dto.cosmetics, nameof(CosmeticsDto.avatarBackgroundSprite));
        // The look is saved even when the reply names none, so an earlier account's keys are
        // replaced by the defaults.
        CosmeticsLook.SaveLocalBackground(string.IsNullOrEmpty(background) ? "avatar_bg_default" : background);
        CosmeticsLook.SaveLocal(string.IsNullOrEmpty(avatar) ? "avatar_default" : avatar, string.IsNullOrEmpty(frame) ? "frame_default" : frame);
        if (dto.progress is { } progress)
            (player.level, player.experience, player.totalExperience) = (progress.level, progress.experience, progress.totalExperience);
        if (dto.rank is { } rank)
            (player.mmr, player.rankTier, player.rankPoints) = (rank.mmr, rank.rankTier, rank.rankPoints);
        // A null wallet is read as an empty one, which leaves all three balances at 0.
        foreach (var entry in dto.wallet ?? [])
        {
            if (entry is null)
                continue;
            // Both codes write the same field and nothing is summed, so the later entry wins: COIN
            // 100 followed by SOFT 40 gives 40. Codes are compared with case, and unknown ones are
            // ignored.
            if (entry.currencyCode is "COIN" or "SOFT")
                player.coins = entry.amount;
            if (entry.currencyCode == "GEM")
                player.gems = entry.amount;
            if (entry.currencyCode == "TICKET")
                player.tickets = entry.amount;
        }
        if (dto.stats is { } stats)
        {
            (player.totalGames, player.wins, player.losses) = (stats.totalGames, stats.wins, stats.losses);
            (player.vantorWins, player.citizenWins, player.mvpCount) = (stats.vantorWins, stats.citizenWins, stats.mvpCount);
        }
        player.matchHistory = dto.matchHistory;
        // Published before Map returns, so the caller has not stored this player yet; handlers
        // should take the values from the event.
        IdentityLocalEvents.Publish(new ProfileLoadedEvent(player.id, player.username, player.displayName, GameEngine.Current.Time.UtcNow));
        return player;
    }

    /// <summary>A text member of a record by name; null when there is no record, member or text.</summary>
    public static string? ReadStr(object? record, string name) =>
        record?.GetType().GetField(name)?.GetValue(record) as string
        ?? record?.GetType().GetProperty(name)?.GetValue(record) as string;
}
