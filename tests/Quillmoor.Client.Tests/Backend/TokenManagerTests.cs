/*
 * Checks where TokenManager keeps a login: the token in the vault's file, the player id and name
 * in the preferences. The tests save, read and clear through its static methods while a TestApp is
 * alive, and count the events it raises on the way.
 */
using Quillmoor.Modules.Identity;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Backend;

public sealed class TokenManagerTests
{
    [Fact]
    public void A_saved_login_keeps_the_token_out_of_the_preferences_in_an_owner_only_file()
    {
        // A path of its own, so that runs side by side do not share a file and the test can read
        // the raw text.
        var preferences = Path.Combine(Path.GetTempPath(), "quillmoor-prefs-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            // Declared inside the try block, so the app is disposed before the finally block
            // deletes its preferences file.
            using var app = new TestApp(preferencesPath: preferences);
            var saved = new List<TokenSavedEvent>();
            IdentityLocalEvents.Subscribe<TokenSavedEvent>(saved.Add);
            TokenManager.SaveLogin("eyJ.secret.token", 42, "sara_k");

            Assert.True(TokenManager.HasLogin());
            Assert.Equal("eyJ.secret.token", TokenManager.GetToken());
            Assert.Equal(42, TokenManager.GetPlayerId());
            Assert.Equal("sara_k", TokenManager.GetUsername());
            Assert.Equal(42, Assert.Single(saved).PlayerId);
            // Read while the app is still running: SaveLogin must have written the file by now,
            // not at shutdown.
            var stored = File.ReadAllText(preferences);
            Assert.DoesNotContain("eyJ.secret.token", stored);
            // The id is stored as a string, which is why one that is no number has to be handled
            // when it is read.
            Assert.Contains("\"player_id\":\"42\"", stored);
            // File.GetUnixFileMode is not supported on Windows.
            if (!OperatingSystem.IsWindows())
            {
                var file = Path.Combine(app.DataDirectory, TokenVault.FileName);
                // Compared for equality, so any right for the group or for others fails the test.
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
            }
        }
        finally
        {
            File.Delete(preferences);
        }
    }

    [Fact]
    public void Clearing_forgets_everything_and_an_empty_token_still_counts_as_a_login()
    {
        using var app = new TestApp();
        var cleared = 0;
        IdentityLocalEvents.Subscribe<TokenClearedEvent>(_ => cleared++);
        TokenManager.SaveLogin("", 7, "ali");
        Assert.True(TokenManager.HasLogin());
        TokenManager.ClearLogin();

        // After a clear the readers fall back to "" and 0 and do not throw.
        Assert.False(TokenManager.HasLogin());
        Assert.Equal("", TokenManager.GetToken());
        Assert.Equal("", TokenManager.GetUsername());
        Assert.Equal(0, TokenManager.GetPlayerId());
        Assert.Equal(1, cleared);
    }

    [Fact]
    public void A_player_id_that_is_no_number_reads_as_zero_and_a_clear_text_token_moves_into_the_vault()
    {
        using var app = new TestApp();
        // Written straight into the preferences, past SaveLogin, to give a state that SaveLogin
        // does not produce.
        app.Engine.Preferences.SetString(TokenManager.KEY_PLAYER_ID, "abc");
        app.Engine.Preferences.SetString(TokenManager.KEY_TOKEN, "old.token");

        Assert.Equal(0, TokenManager.GetPlayerId());
        Assert.Equal("old.token", TokenManager.GetToken());
        // By the time GetToken has returned the old value, its key has left the preferences, and
        // the login still counts.
        Assert.False(app.Engine.Preferences.HasKey(TokenManager.KEY_TOKEN));
        Assert.True(TokenManager.HasLogin());
    }
}
