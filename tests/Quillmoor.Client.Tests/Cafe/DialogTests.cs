/*
 * Exercises the room's confirm dialog, report dialog and event log, mostly in a full CafeRig where
 * pushed server messages and clicks drive the real controls. Two tests use a bare TestApp and
 * build the component's objects by hand, to check button lookup and the line limit without a room.
 * Callbacks count or collect what the dialogs answer, so a test can tell an answer that came once
 * from one that came twice or not at all.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.UI;
using Quillmoor.Scenes;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Cafe;

public sealed class DialogTests
{
    [Fact]
    public void Yes_hides_the_question_then_answers_once_and_the_answer_may_ask_again()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 2));
        var dialog = rig.Room.confirmDialog!;
        var answers = 0;
        // Starts true so that the later False proves two things: the callback ran, and the dialog
        // was already closed when it did.
        var openWhenAnswered = true;

        // The two empty strings are the button labels; the dialog puts its own words in their
        // place, which the assertion after the step reads back.
        rig.Room.ShowConfirm("اخراج", "از اخراج Darya مطمئنی؟", "", "", () =>
        {
            answers++;
            openWhenAnswered = dialog.IsOpen;
            // Asked from inside the first answer, this question must survive the first one's
            // closing. Its answer adds 10, so a total of 11 would show that it ran by mistake.
            rig.Room.ShowConfirm("پشت شیشه", "Darya به پشت شیشه فرستاده بشه؟", "بله", "انصراف", () => answers += 10);
        });
        rig.App.Step();
        Assert.Equal(("بله", "انصراف"), (dialog.txtYes!.Text, dialog.txtNo!.Text));

        rig.Click("btnConfirmDialogYes");
        Assert.Equal(1, answers);
        Assert.False(openWhenAnswered);
        Assert.Equal("پشت شیشه", dialog.txtTitle!.Text);

        rig.Click("btnConfirmDialogNo");
        // Calls the handler directly, as a late press would; after No the pending answer must be
        // gone, so the count stays at 1.
        dialog.OnYes();
        Assert.Equal(1, answers);
        Assert.False(dialog.IsOpen);
    }

    /// <summary>
    /// The first row lists the cancel button first, so taking buttons by order alone would swap
    /// them. A and B carry no hint in their names and fall back to order. A single button becomes
    /// yes, leaving no as null with a line in the log.
    /// </summary>
    [Theory]
    [InlineData(new[] { "BtnCancel", "BtnConfirm" }, "BtnConfirm", "BtnCancel")]
    [InlineData(new[] { "A", "B" }, "A", "B")]
    [InlineData(new[] { "Only" }, "Only", null)]
    public void A_loosely_made_question_finds_its_buttons_by_name(string[] buttons, string yes, string? no)
    {
        using var app = new TestApp();
        var root = new GameObject(app.Engine, "Question");
        // The buttons must exist before the dialog is added, because the assertions follow
        // AddComponent with no step in between.
        foreach (var name in buttons)
            new GameObject(app.Engine, name, root).AddComponent<Button>();

        var dialog = root.AddComponent<CafeConfirmDialog>();

        Assert.Equal(yes, dialog.btnYes!.Name);
        Assert.Equal(no, dialog.btnNo?.Name);
        Assert.Equal(no is null, app.Engine.Log.Recent.Any(e => e.Message.Contains("btnNo NOT FOUND", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Length counts after trimming: "  ab  " is six characters typed but two letters, so it is
    /// refused, the dialog stays open and a popup explains. "  abc  " passes with exactly three,
    /// and the callback receives it without the spaces.
    /// </summary>
    [Theory]
    [InlineData("  ab  ", false, "")]
    [InlineData("  abc  ", true, "abc")]
    [InlineData(" توهین ", true, "توهین")]
    public void A_report_needs_a_reason_of_three_letters(string typed, bool sent, string reason)
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 2));
        var reports = new List<(long, string)>();
        rig.Room.ShowReportDialog(900, "میزبان کافه", (id, why) => reports.Add((id, why)));
        rig.App.Step();
        Assert.Equal("گزارش میزبان کافه", rig.Room.reportDialog!.txtTitle!.Text);

        rig.App.Type("inputReason", typed);
        rig.Click("btnSubmitReport");

        Assert.Equal(sent ? [(900L, reason)] : [], reports);
        Assert.Equal(!sent, rig.Room.reportDialog.IsOpen);
        Assert.Equal(sent ? "" : "گزارش | دلیل باید حداقل ۳ حرف باشه.", rig.PopupText());
    }

    [Fact]
    public void Cancelling_a_report_sends_nothing_and_a_later_submit_cannot_either()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 2));
        var reports = 0;
        rig.Room.ShowReportDialog(900, "میزبان کافه", (_, _) => reports++);
        rig.App.Step();

        rig.Click("btnCancelReport");
        // Puts in a reason long enough to pass the length check, so only the cancelling can be
        // what keeps Submit from reporting.
        rig.Room.reportDialog!.inputReason!.SetTextWithoutNotify("دلیل کافی");
        rig.Room.reportDialog.Submit();

        Assert.Equal(0, reports);
    }

    [Fact]
    public void The_event_log_records_while_the_room_is_open_even_with_its_list_hidden()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.MeHosting(CafeJson.Member(902, "Darya", 5)));
        Assert.False(rig.App.IsShown("eventLogPanelGo"));

        rig.Push("SeatChanged", """{"lobbyId":77,"playerId":902,"fromSeat":5,"toSeat":0}""");
        rig.Push("HostTransferred", """{"lobbyId":77,"newHostId":902,"oldHostId":501}""");
        rig.Push("MemberRemoved", """{"lobbyId":77,"playerId":902,"displayName":"Darya","reason":"left"}""");
        // With the whole room inactive the log stops recording, so the move to seat 3 pushed next
        // must leave no line; hiding just the list does not stop it.
        rig.Room.GameObject.SetActive(false);
        rig.Push("SeatChanged", """{"lobbyId":77,"playerId":903,"fromSeat":0,"toSeat":3}""");

        var log = rig.Room.GetComponent<CafeEventLogPanel>()!;
        // The list is hidden, so its labels are inactive and would be missed without
        // includeInactive.
        var lines = log.listRoot!.Children.Select(c => c.GetComponentInChildren<Label>(includeInactive: true)!.Text).ToList();
        Assert.Equal(["صندلی 0", "میزبان جدید 902", "خروج 902"], lines);
    }

    [Fact]
    public void The_event_log_writes_a_line_for_each_player_whom_a_snapshot_brings_in()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.MeHosting(CafeJson.Member(902, "Darya", 5)));
        string[] members = [CafeJson.Member(CafeRig.Me, "سارا", 1), CafeJson.Member(902, "Darya", 5)];
        foreach (var (id, name) in new[] { (903L, "نیما"), (904L, "Omid"), (905L, "مهسا") })
        {
            // Each snapshot carries everyone so far plus one newcomer, so a log that wrote a line
            // per member, not per new member, would repeat Darya and the earlier arrivals.
            members = [.. members, CafeJson.Member(id, name, 0)];
            rig.PushState(CafeJson.Snapshot(CafeRig.Me, members));
        }
        // A snapshot that brings nobody new writes nothing.
        rig.PushState(CafeJson.Snapshot(CafeRig.Me, members));

        var log = rig.Room.GetComponent<CafeEventLogPanel>()!;
        var lines = log.listRoot!.Children.Select(c => c.GetComponentInChildren<Label>(includeInactive: true)!.Text).ToList();
        Assert.Equal(["نیما وارد شد", "Omid وارد شد", "مهسا وارد شد"], lines);
    }

    [Fact]
    public void The_event_log_keeps_its_last_forty_lines()
    {
        using var app = new TestApp();
        var shell = ScreenShell.Create(app.Engine.Scenes.Active, "LogScreen");
        var rows = new GameObject(app.Engine, "Rows", shell.Content);
        var log = shell.Content.AddComponent(new CafeEventLogPanel
        {
            listRoot = rows,
            lineTemplate = parent => new GameObject(parent.Engine, "Line", parent).AddComponent<Label>().GameObject,
        });

        // Adds one line more than the limit, checking the count after each. The 41st pushes out
        // the oldest, so the rows then run from 2 to 41.
        for (var i = 1; i <= 41; i++)
        {
            log.Add("خط " + i);
            Assert.True(log.LineCount <= 40);
        }

        Assert.Equal(40, log.LineCount);
        Assert.Equal("خط 2", rows.Children[0].GetComponent<Label>()!.Text);
        Assert.Equal("خط 41", rows.Children[^1].GetComponent<Label>()!.Text);
    }
}
