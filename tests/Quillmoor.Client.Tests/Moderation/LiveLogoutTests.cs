/*
 * Follows one app through a change of account while a second app watches as host. The guest of a
 * LiveCafe logs out through the side menu, and a third account, nima, signs in on the same app and
 * joins the same lobby. Checks are made on the guest's session, state and preferences, on the
 * host's view of the members, and on the lines recorded in Heard.
 */
using Quillmoor.Lobby.Core;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.Client.Tests.Moderation;

/// <summary>Logout ends everything of the account on the real local server, and the next account is itself.</summary>
public sealed class LiveLogoutTests
{
    [Fact]
    public async Task A_seated_player_logs_out_and_the_next_one_to_sign_in_on_that_app_is_seen_as_themself()
    {
        await using var server = await RunningServer.StartAsync();
        using var cafe = await LiveCafe.OpenAsync(server);
        var nima = await server.RegisterAsync("nima", PhoneNumbers.Next());
        var first = cafe.Guest;
        var firstToken = first.Account.Token;

        first.Do(() => first.App.Load("MainMenuScene"));
        cafe.Until(() => first.App.IsShown("SideMenuToggle"), "the main menu");
        LiveCafe.Click(first, "SideMenuToggle");
        // Lets 0.3 seconds pass after the side menu is toggled, before its logout button is
        // pressed.
        first.Do(() => first.App.Advance(0.3));
        LiveCafe.Click(first, "LogoutButton");
        cafe.Until(() => first.App.IsShown("LoginPanel"), "the sign-in panel");

        // The server sees the first account's socket close: the host is told it left.
        cafe.Until(() => cafe.Host.State.GetMember(first.Id) is null or { IsConnected: false }, "the host sees the first account go");
        Assert.False(first.Session.IsConnected);
        Assert.Equal(0, first.State.CurrentLobbyId);
        Assert.False(first.Do(() => first.App.Engine.Preferences.HasKey(LobbySessionManager.LastLobbyIdKey)));
        // Marks where the first account's traffic ends. Lines before this index rightly carry the
        // old token, so the checks at the end skip them.
        var before = first.Heard.Count;

        first.Do(() =>
        {
            first.App.Type("LoginUsername", nima.Username);
            first.App.Type("LoginPassword", nima.Password);
            first.App.Click("LoginButton");
        });
        cafe.Until(() => first.App.IsShown("StartGameButton") && first.Session.IsConnected, "the second account's menu and socket");
        Assert.True(cafe.Join(first));
        cafe.Until(() => cafe.Host.State.GetMember(nima.PlayerId) is not null, "the host sees the second account join");

        Assert.Equal(nima.PlayerId, first.State.GetMember(nima.PlayerId)?.PlayerId);
        // first.Id still means the account that logged out, even though nima now uses the app;
        // hence nima.PlayerId is used for the new member.
        Assert.True(cafe.Host.State.GetMember(first.Id) is null or { IsConnected: false });
        var after = first.Heard.Skip(before).ToList();
        Assert.Contains(after, line => line.Contains("/ws/v1/cafe", StringComparison.Ordinal) && line.Contains(Uri.EscapeDataString(nima.Token), StringComparison.Ordinal));
        // A token may appear in a URL in escaped form, so the old one is looked for both raw and
        // escaped.
        Assert.DoesNotContain(after, line => line.Contains(firstToken, StringComparison.Ordinal) || line.Contains(Uri.EscapeDataString(firstToken), StringComparison.Ordinal));
    }
}
