/*
 * Checks the profile answers of a fresh account: the owner's full profile, the public profile as
 * seen by its owner and by another player, and the reply for an unknown id. Each test registers
 * its players on a new server and reads the JSON with their tokens. Values are compared where a
 * new account fixes them; elsewhere only the JSON kind is checked, so that no field the app reads
 * is missing or null.
 */
using System.Net;
using System.Text.Json;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests;

public sealed class ProfileTests
{
    [Fact]
    public async Task The_own_profile_has_every_part_the_app_maps()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await server.RegisterAsync("alice", "09120000005");

        var data = (await server.GetAsync("/api/playerProfile/profile", alice.Token)).Data;

        var identity = data.GetProperty("identity");
        Assert.Equal("alice", identity.GetProperty("username").GetString());
        Assert.Equal("alice کافه", identity.GetProperty("displayName").GetString());
        // Only the kind matters here: a null sprite fails the comparison, and a missing one makes
        // GetProperty throw.
        Assert.Equal(JsonValueKind.String, identity.GetProperty("avatarSprite").ValueKind);
        Assert.Equal(JsonValueKind.String, data.GetProperty("cosmetics").GetProperty("frameSprite").ValueKind);
        Assert.Equal(JsonValueKind.String, data.GetProperty("cosmetics").GetProperty("avatarBackgroundSprite").ValueKind);
        Assert.Equal(1, data.GetProperty("progress").GetProperty("level").GetInt32());
        // A new account already has some experience, although it is still at level 1 with no games
        // played.
        Assert.True(data.GetProperty("progress").GetProperty("totalExperience").GetInt64() > 0);
        Assert.Equal(JsonValueKind.Number, data.GetProperty("rank").GetProperty("rankTier").ValueKind);
        Assert.Equal(0, data.GetProperty("stats").GetProperty("totalGames").GetInt32());
        Assert.Equal(JsonValueKind.Array, data.GetProperty("matchHistory").ValueKind);
        // ToDictionary throws on a repeated key, so this also checks that each currency has a
        // single entry.
        var wallet = data.GetProperty("wallet").EnumerateArray()
            .ToDictionary(entry => entry.GetProperty("currencyCode").GetString()!, entry => entry.GetProperty("amount").GetInt64());
        // The codes are sorted first, so the order in which the server lists them is free, but
        // there must be exactly these three.
        Assert.Equal(["COIN", "GEM", "TICKET"], wallet.Keys.Order());
        Assert.True(wallet["COIN"] > 0);
    }

    [Fact]
    public async Task A_public_profile_shows_balances_to_their_owner_only()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await server.RegisterAsync("alice", "09120000005");
        var bob = await server.RegisterAsync("bobby", "09120000006");

        var seenByBob = await server.GetAsync($"/api/profile/{alice.PlayerId}", bob.Token);
        var seenByAlice = await server.GetAsync($"/api/profile/{alice.PlayerId}", alice.Token);

        Assert.Equal(alice.PlayerId, seenByBob.Data.GetProperty("playerId").GetInt64());
        Assert.Equal("alice", seenByBob.Data.GetProperty("username").GetString());
        Assert.Equal("", seenByBob.Data.GetProperty("badgeLabel").GetString());
        Assert.Empty(seenByBob.Data.GetProperty("systemRoles").EnumerateArray());
        // A stranger sees the coins as 0, not as a missing field. Alice's own view below is above
        // zero, which proves that the 0 hides a real balance.
        Assert.Equal(0, seenByBob.Data.GetProperty("coins").GetInt64());
        Assert.True(seenByAlice.Data.GetProperty("coins").GetInt64() > 0);
        // Read through the stranger's view, where gems and tickets too must remain numbers and not
        // turn into null.
        foreach (var key in new[] { "level", "mmr", "rankTier", "rankPoints", "totalGames", "wins", "losses", "vantorWins", "citizenWins", "mvpCount", "gems", "tickets" })
            Assert.Equal(JsonValueKind.Number, seenByBob.Data.GetProperty(key).ValueKind);
    }

    [Fact]
    public async Task An_unknown_player_is_a_not_found_with_its_error_text()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await server.RegisterAsync("alice", "09120000005");

        // The test registers only alice and relies on no player having an id 100 above hers.
        var reply = await server.GetAsync($"/api/profile/{alice.PlayerId + 100}", alice.Token);

        Assert.Equal(HttpStatusCode.NotFound, reply.Status);
        // The text for the player is read from "error" at the root of the reply.
        Assert.Equal("بازیکن پیدا نشد.", reply.Json.GetProperty("error").GetString());
    }
}
