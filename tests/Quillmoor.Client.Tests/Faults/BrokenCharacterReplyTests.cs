/*
 * Boots the app, or opens a moderation stage, against canned replies that carry a lone surrogate
 * escape, then checks the text that reaches the screen or the event. The three tests share only
 * the Broken constant and take different routes: an HTTP profile reply, the version check during
 * boot, and a context menu answer. Each sets its reply before the step that asks for it.
 */
using Quillmoor.Bootstrap;
using Quillmoor.Client.Tests.Boot;
using Quillmoor.Client.Tests.Moderation;
using Quillmoor.Lobby.Network;
using Quillmoor.Modules.Identity.Profile;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Faults;

/// <summary>
/// A reply that escapes half of a surrogate pair with no other half ("\ud800") is read like any other:
/// the broken half becomes U+FFFD and the rest of the reply stands.
/// </summary>
public sealed class BrokenCharacterReplyTests
{
    /// <summary>
    /// The doubled backslash keeps this as six plain characters, so the JSON reader meets an escape
    /// to decode; a single one would put the lone surrogate itself into the C# string.
    /// </summary>
    private const string Broken = "\\ud800";

    [Fact]
    public void A_public_profile_with_a_broken_name_opens()
    {
        using var app = new TestApp().Healthy().SignedInPlayer();
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("StartGameButton"));
        app.Http.On(HttpMethod.Get, "/api/profile/8", 200, $$$"""{"success":true,"data":{"playerId":8,"displayName":"{{{Broken}}}نیما","username":"nima","systemRoles":["{{{Broken}}}"]}}""");
        ProfilePanelController.Ensure().OpenPublic(8);
        app.StepUntil(() => app.IsShown("OverviewPage"), what: "the profile");

        Assert.Equal(("\uFFFDنیما", "ID: 8"), (app.Text("ProfileDisplayName"), app.Text("ProfilePlayerId")));
    }

    [Fact]
    public void A_forced_update_whose_message_holds_a_broken_character_still_stops_the_boot()
    {
        using var app = new TestApp().Healthy();
        // Build 45 is below the reply's minBuildCode of 50, which is what makes the update forced.
        app.System.VersionCode = 45;
        app.Http.On(HttpMethod.Get, VersionCheck.Path.Split('?')[0], 200,
            $$$"""{"success":true,"data":{"minBuildCode":50,"latestBuildCode":50,"messageFa":"نسخه‌ی تازه{{{Broken}}}"}}""");
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("BootPopup"), what: "the forced-update popup");

        Assert.StartsWith("نسخه‌ی تازه\uFFFD\n", app.Text("BootPopupMessage"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_player_context_with_a_broken_name_opens_the_menu()
    {
        using var stage = new ModerationStage();
        var ready = new List<ContextMenuReady>();
        LobbyLocalEvents.Subscribe<ContextMenuReady>(ready.Add);
        stage.AnswerContext("""{"report":true}""", ModerationStage.Target(name: Broken + "مهمان"));
        stage.Open();

        Assert.DoesNotContain(stage.Heard, h => h.StartsWith("failed", StringComparison.Ordinal));
        Assert.Equal("\uFFFDمهمان", Assert.Single(ready).Context.Target!.DisplayName);
        Assert.True(stage.Menu.IsShown);
    }
}
