/*
 * Covers the ban list panel, its unban flow, the expiry text and the ban length picker, with the
 * server played by ModerationStage. Most tests open the list, answer the pending request with
 * Reply, and read the rows or the status line in txtEmpty. The permissions given to the stage
 * decide whether the global tab and unbanning are available. Requests are matched to answers by
 * requestId, which is why a late answer is sent through Push with an id saved earlier.
 */
using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.UI;

namespace Quillmoor.Client.Tests.Moderation;

public sealed class BanListTests
{
    /// <summary>
    /// Differs from Staff by one right, system.user.ban, which is what opens the global tab.
    /// </summary>
    private const string Host = """["cafe.ban","cafe.unban","cafe.ban.list"]""";
    private const string Staff = """["cafe.ban","cafe.unban","cafe.ban.list","system.user.ban"]""";
    /// <summary>
    /// The two entries differ on purpose: the second has its banId as a string and lacks
    /// displayName and reason, so it exercises the lenient reading and the fallback texts.
    /// </summary>
    private const string TwoBans = """
        {"success":true,"items":[{"banId":31,"playerId":9,"displayName":"مهمان","reason":"توهین","expiresAt":null},{"banId":"32","playerId":12,"expiresAt":"2099-01-01T02:00:00Z"}]}
        """;

    [Fact]
    public void Each_ban_is_a_row_read_leniently_with_the_time_left()
    {
        using var stage = new ModerationStage(permissions: Host);
        // The expiry is set from the engine's clock, so the expected text does not depend on the
        // day the test runs. 80 minutes is 1.33 hours, which rounds to 1 hour.
        var inEightyMinutes = stage.App.Engine.Time.UtcNow.AddMinutes(80).ToString("O", System.Globalization.CultureInfo.InvariantCulture);
        stage.BanList.Open();
        Assert.Equal("ListBans", stage.LastAction);
        stage.Reply(TwoBans.Replace("2099-01-01T02:00:00Z", inEightyMinutes, StringComparison.Ordinal));

        // Missing fields turn into "?" for the name and a dash for the reason, and the string "32"
        // is read as the number 32.
        Assert.Equal([(31L, "مهمان", "دلیل: توهین", "دائم"), (32L, "?", "دلیل: —", "1 ساعت")],
            stage.BanList.Rows.Select(r => (r.BanId, r.txtName!.Text, r.txtReason!.Text, r.txtExpiry!.Text)));
        Assert.False(stage.BanList.txtEmpty!.GameObject.ActiveSelf);
        Assert.False(stage.BanList.btnTabGlobalBans!.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_entry_that_is_no_ban_is_left_out_and_the_others_are_rows()
    {
        using var stage = new ModerationStage(permissions: Host);
        stage.BanList.Open();
        // Puts a null, a number, a string and an array in front of the real entries. The array
        // contains 31, which must not be taken for the ban with that id.
        stage.Reply(TwoBans.Replace("\"items\":[", "\"items\":[null,7,\"x\",[31],", StringComparison.Ordinal));

        Assert.Equal([31L, 32L], stage.BanList.Rows.Select(r => r.BanId));
    }

    /// <summary>
    /// An absent or null expiry means permanent. A value that is present but unreadable, whether
    /// odd text, a number or an object, is shown as unknown, so a timed ban is not passed off as a
    /// permanent one.
    /// </summary>
    [Theory]
    [InlineData("""{"banId":1}""", "دائم")]
    [InlineData("""{"banId":1,"expiresAt":null}""", "دائم")]
    [InlineData("""{"banId":1,"expiresAt":"next week"}""", "نامشخص")]
    [InlineData("""{"banId":1,"expiresAt":17}""", "نامشخص")]
    [InlineData("""{"banId":1,"expiresAt":{"at":"2099-01-01"}}""", "نامشخص")]
    public void An_expiry_that_cannot_be_read_is_unknown_not_permanent(string ban, string expiry)
    {
        using var stage = new ModerationStage(permissions: Host);
        stage.BanList.Open();
        stage.Reply("""{"success":true,"items":[""" + ban + "]}");
        Assert.Equal(expiry, Assert.Single(stage.BanList.Rows).txtExpiry!.Text);
    }

    /// <summary>
    /// Three outcomes share one line of text. Success without a usable entry says there are no
    /// bans, even when items is an object and not an array. A failure shows the server's error, or
    /// a general text if it gave none. Success whose data is a bare number counts as a failed fetch
    /// and asks for a retry.
    /// </summary>
    [Theory]
    [InlineData("""{"success":true,"items":[]}""", "هیچ بنی در این لابی نیست.")]
    [InlineData("""{"success":true,"data":{"items":{"banId":1}}}""", "هیچ بنی در این لابی نیست.")]
    [InlineData("""{"success":true,"items":[null,7,"x",[]]}""", "هیچ بنی در این لابی نیست.")]
    [InlineData("""{"success":false}""", "خطای ناشناخته")]
    [InlineData("""{"success":false,"error":"اجازه ندارید"}""", "اجازه ندارید")]
    [InlineData("""{"success":true,"data":7}""", "خطا در دریافت لیست. دوباره تلاش کن.")]
    public void A_reply_without_bans_says_why_in_the_status_line(string reply, string status)
    {
        using var stage = new ModerationStage(permissions: Host);
        stage.BanList.Open();
        stage.Reply(reply);
        Assert.Empty(stage.BanList.Rows);
        Assert.True(stage.BanList.txtEmpty!.GameObject.ActiveSelf);
        Assert.Equal(status, stage.BanList.txtEmpty.Text);
    }

    [Fact]
    public void Switching_tabs_during_a_fetch_draws_only_the_selected_tabs_bans()
    {
        using var stage = new ModerationStage(permissions: Staff);
        stage.BanList.Open();
        // Must be read before the tab click, because the click sends a new request and LastSent
        // then holds that one.
        var lobbyRequest = stage.LastSent["requestId"]!.GetValue<string>();
        stage.App.Click("btnTabGlobalBans");
        // Answers the lobby request after the global tab was chosen. The panel must drop it, or
        // lobby bans would appear under the global heading.
        Push(stage, lobbyRequest, """{"success":true,"items":[{"banId":31,"displayName":"از این لابی"}]}""");

        Assert.Empty(stage.BanList.Rows);
        Assert.Equal("ListGlobalBans", stage.LastAction);
        stage.Reply("""{"success":true,"items":[{"banId":50,"displayName":"سراسری"}]}""");
        Assert.Equal(["سراسری"], stage.BanList.Rows.Select(r => r.txtName!.Text));
        Assert.True(stage.BanList.ShowingGlobal);

        stage.App.Click("btnTabLobbyBans");
        // Going back clears the global rows immediately and fetches again, so bans of the other
        // scope are not left on screen while waiting.
        Assert.Empty(stage.BanList.Rows);
        stage.Reply("""{"success":true,"items":[{"banId":31,"displayName":"از این لابی"}]}""");
        Assert.Equal(["از این لابی"], stage.BanList.Rows.Select(r => r.txtName!.Text));
    }

    [Fact]
    public void The_global_tab_needs_the_platform_wide_ban_right()
    {
        using var stage = new ModerationStage(permissions: Host);
        stage.BanList.Open();
        // Taken after Open has sent its own request, so any growth would come from the tab switch.
        var sent = stage.Server.Sent.Count;
        stage.Reply("""{"success":true,"items":[]}""");
        // Called directly because the tab button is hidden without the right. The panel still has
        // to refuse by itself and send nothing.
        stage.BanList.SwitchTab(true);
        stage.App.Step();
        Assert.Equal("اجازه مشاهده بن‌های سراسری را ندارید.", stage.BanList.txtEmpty!.Text);
        Assert.Equal(sent, stage.Server.Sent.Count);
    }

    [Fact]
    public void A_list_that_never_comes_ends_in_the_retry_line()
    {
        using var stage = new ModerationStage(permissions: Host);
        stage.BanList.Open();
        Assert.Equal("در حال دریافت...", stage.BanList.txtEmpty!.Text);
        // No reply is given, so only the panel's own time limit can end the wait, and it has to do
        // so within 8.2 seconds.
        stage.App.Advance(8.2);
        Assert.Equal("خطا در دریافت لیست. دوباره تلاش کن.", stage.BanList.txtEmpty.Text);
    }

    [Fact]
    public void Unbanning_asks_first_then_lifts_the_ban_in_this_lobby_and_fetches_the_list_again()
    {
        using var stage = new ModerationStage(permissions: Host);
        var confirm = stage.Room.confirmDialog!;
        stage.BanList.Open();
        stage.Reply(TwoBans);
        stage.App.Click("btnUnban");
        Assert.True(confirm.IsOpen);
        // The last request is still the list fetch, so opening the question has not sent anything
        // yet.
        Assert.Equal("ListBans", stage.LastAction);

        confirm.OnYes();
        // The request names the lobby as well as the ban: 31 is the first row's id and 5 is the
        // stage's lobby.
        Assert.Equal(("UnbanPlayer", """{"lobbyId":5,"banId":31}"""), (stage.LastAction, stage.LastSent["data"]!.ToJsonString()));
        stage.Reply("""{"success":true}""");
        // After a successful unban the panel asks the server for the list again, so the shown rows
        // come from a fresh answer.
        Assert.Equal("ListBans", stage.LastAction);
        stage.Reply("""{"success":true,"items":[]}""");
        Assert.Equal("هیچ بنی در این لابی نیست.", stage.BanList.txtEmpty!.Text);
    }

    /// <summary>
    /// A null reply marks the case without the unban right: a popup appears in place of the
    /// question and no request leaves. In the other two the server refuses, with its own text or
    /// with the default one.
    /// </summary>
    [Theory]
    [InlineData(Host, """{"success":false,"error":"این بن سراسری است"}""", "خطا", "این بن سراسری است")]
    [InlineData(Host, """{"success":false}""", "خطا", "رفع بن انجام نشد.")]
    [InlineData("""["cafe.ban.list"]""", null, "رفع بن", "شما اجازه رفع بن ندارید.")]
    public void A_refused_or_forbidden_unban_says_so_and_leaves_the_list(string permissions, string? reply, string title, string message)
    {
        using var stage = new ModerationStage(permissions: permissions);
        stage.BanList.Open();
        stage.Reply(TwoBans);
        stage.App.Click("btnUnban");
        if (reply is not null)
        {
            stage.App.Click("btnConfirmDialogYes");
            stage.Reply(reply);
        }
        Assert.True(stage.PopupShown(out var shownTitle, out var shownMessage));
        Assert.Equal((title, message), (shownTitle, shownMessage));
        Assert.Equal(2, stage.BanList.Rows.Count);
        // After a refusal the last action is still UnbanPlayer, so the list was not fetched again
        // and its two rows stay.
        Assert.Equal(reply is null ? "ListBans" : "UnbanPlayer", stage.LastAction);
    }

    /// <summary>Each length the picker offers, read a few seconds after the ban was made, reads as chosen.</summary>
    [Theory]
    [InlineData(3600 - 4, "1 ساعت")]
    [InlineData(7200 - 4, "2 ساعت")]
    [InlineData(86400 - 4, "1 روز")]
    [InlineData(604800 - 4, "7 روز")]
    [InlineData(3600, "1 ساعت")]
    [InlineData(3529, "59 دقیقه")]
    [InlineData(10, "1 دقیقه")]
    [InlineData(86340, "1 روز")]
    [InlineData(84540, "23 ساعت")]
    [InlineData(129599, "1 روز")]
    [InlineData(129600, "2 روز")]
    [InlineData(-1, "منقضی")]
    [InlineData(0, "منقضی")]
    public void The_time_left_is_rounded_to_the_nearest_minute_hour_or_day(int seconds, string expected)
    {
        // Rounding can carry into the next unit: 3596 s is 59.9 minutes, so 60, shown as 1 hour,
        // and 86340 s is 23.98 hours, so 24, shown as 1 day. 3529 s is 58.8 minutes and stays at
        // 59. Ten seconds would round to 0 but shows 1 minute, while zero or less is expired. Half
        // a day goes up: 129600 s is 1.5 days and gives 2. Such edges need the engine's clock,
        // which does not move during the test.
        using var stage = new ModerationStage();
        var now = stage.App.Engine.Time.UtcNow;
        Assert.Equal(expected, CafeBanListPanel.FormatExpiry(now.AddSeconds(seconds)));
        Assert.Equal("دائم", CafeBanListPanel.FormatExpiry(null));
    }

    [Fact]
    public void The_ban_length_picker_hands_over_the_hours_after_hiding()
    {
        using var stage = new ModerationStage();
        var picked = new List<string>();
        // The callback records IsShown at the moment it runs. "168 False" therefore proves that
        // the dialog hides first, so a handler may open another dialog without having it closed
        // again. One week is 7 × 24 = 168 hours.
        stage.Duration.Show("بن سراسری مهمان", h => picked.Add($"{h} {stage.Duration.IsShown}"), () => picked.Add("cancel"));
        Assert.Equal("بن سراسری مهمان", stage.Duration.txtTitle!.Text);
        stage.App.Click("btn1w");
        stage.Duration.Show("t", h => picked.Add(h.ToString(System.Globalization.CultureInfo.InvariantCulture)), () => picked.Add("cancel"));
        // Permanent is handed over as 0 hours.
        stage.App.Click("btnPerm");
        stage.Duration.Show("t", h => picked.Add("pick"), () => picked.Add("cancel"));
        stage.App.Click("btnCancel");
        stage.Duration.Show("t", h => picked.Add("pick"), () => picked.Add("cancel"));
        // Hiding from code calls neither callback, so the list below ends with the single "cancel"
        // from the button.
        stage.Duration.Hide();

        Assert.Equal(["168 False", "0", "cancel"], picked);
        Assert.Same(stage.Duration, GameServices.Get<IBanDurationDialog>());
    }

    /// <summary>
    /// Delivers a result for a chosen requestId, even one that is no longer the latest. The data
    /// text is placed in the message as raw JSON, so it must be valid JSON by itself.
    /// </summary>
    private static void Push(ModerationStage stage, string requestId, string data)
    {
        stage.Server.PushMessage($$"""{"type":"Result","requestId":"{{requestId}}","data":{{data}}}""");
        stage.App.Step(2);
    }
}
