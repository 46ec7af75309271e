/*
 * Tests the lobby's services one at a time on a SessionRig, where the test itself plays the
 * server. Joined puts the player and a guest into lobby 5, Service adds the component under test,
 * and the test then calls it or publishes a local event. Results are read from the messages
 * recorded as sent, from replies fed back with Reply, and from the registered popup. Calls that
 * wait for an answer are started first, answered second and awaited last, since awaiting them
 * earlier would leave nobody to reply.
 */
using Quillmoor.Client.Tests.Lobby;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Network;
using Quillmoor.Lobby.Services;
using Quillmoor.Scenes;
using static Quillmoor.Client.Tests.Lobby.SessionRig;

namespace Quillmoor.Client.Tests.Moderation;

/// <summary>Chat, invites, reactions and the moderation calls, against the lobby server played with literal JSON.</summary>
public sealed class LobbyServicesTests
{
    /// <summary>
    /// The same id is written as 9 in the literal replies below, so the two have to change
    /// together.
    /// </summary>
    private const long Guest = 9;

    [Theory]
    [InlineData(51, 50)]
    [InlineData(50, 50)]
    [InlineData(49, 49)]
    public void A_long_chat_line_goes_out_as_its_first_fifty_characters(int length, int sent)
    {
        using var rig = Joined();
        // The task is dropped on purpose: no reply is given here, and the step is enough for the
        // message to go out.
        _ = Chat(rig).SendChatMessage(new string('ب', length));
        rig.App.Step();
        Assert.Equal(sent, rig.LastSent["data"]!["text"]!.GetValue<string>().Length);
    }

    [Fact]
    public void The_cut_never_leaves_half_of_an_emoji_behind()
    {
        // The emoji takes two UTF-16 units. After 49 letters it covers units 50 and 51, so a plain
        // cut at fifty would split it; the whole emoji goes and 49 remain. After 48 letters it
        // ends exactly at fifty and stays.
        var line = new string('a', 49) + "😀" + "tail";
        Assert.Equal(new string('a', 49), ChatManager.Cut(line));
        Assert.Equal(new string('a', 48) + "😀", ChatManager.Cut(new string('a', 48) + "😀" + "tail"));
    }

    [Fact]
    public void A_blank_line_is_not_sent_and_a_muted_player_sees_why()
    {
        using var rig = Joined(meExtra: "\"isChatMutedByHost\":true");
        // Counted after the join, whose own traffic is not of interest. Both calls below must
        // leave this number unchanged, one for being blank and one for the mute.
        var sent = rig.Server.Sent.Count;
        _ = Chat(rig).SendChatMessage("   ");
        _ = Chat(rig).SendChatMessage("سلام");
        rig.App.Step();
        Assert.Equal(sent, rig.Server.Sent.Count);
        Assert.Equal(("چت قفل است", "ارسال پیام برای شما توسط هاست مسدود شده است."), (PopupUI.Registered!.TitleText!.Text, PopupUI.Registered.MessageText!.Text));
    }

    [Fact]
    public void The_history_keeps_the_last_fifty_lines_oldest_first()
    {
        using var rig = Joined();
        var chat = Chat(rig);
        var heard = 0;
        chat.OnMessageReceived += (_, _, _) => heard++;
        for (var i = 1; i <= 51; i++)
            LobbyLocalEvents.Publish(new LobbyEvents.ChatMessageReceived(Guest, "line " + i, "مهمان"));
        Assert.Equal(51, heard);
        Assert.Equal(50, chat.MessageHistory.Count);
        Assert.Equal(("line 2", "line 51"), (chat.MessageHistory[0].Message, chat.MessageHistory[^1].Message));
    }

    /// <summary>
    /// A token at the top level wins over the one under data, even when it is empty: the third row
    /// gives an empty text, not Tk-3. A null token also reads as empty, while a reply with no token
    /// at all gives null. None of these three opens the popup.
    /// </summary>
    [Theory]
    [InlineData("""{"success":true,"token":"Tk-1"}""", "Tk-1", true)]
    [InlineData("""{"success":true,"data":{"token":"Tk-2"}}""", "Tk-2", true)]
    [InlineData("""{"success":true,"token":"","data":{"token":"Tk-3"}}""", "", false)]
    [InlineData("""{"success":true,"token":null}""", "", false)]
    [InlineData("""{"success":true}""", null, false)]
    public async Task An_invite_token_is_read_from_the_reply_and_shown_once_it_is_not_empty(string reply, string? token, bool shown)
    {
        using var rig = Joined();
        var invites = Service<InviteReportManager>(rig);
        invites.GameObject.AddComponent<InviteTokenPopup>();
        rig.App.Step();
        // Held as a task, because the reply can be given only after the request has gone out; it
        // is awaited once Reply has run.
        var made = invites.CreateInvite();
        Assert.Equal("CreateInvite", rig.LastAction);
        rig.Reply(reply);

        Assert.Equal(token, await made.Done());
        Assert.Equal(shown, PopupUI.Registered!.IsShown);
        if (shown)
        {
            Assert.Equal((InviteTokenPopup.Message, token), (PopupUI.Registered.MessageText!.Text, PopupUI.Registered.CodeText!.Text));
            Assert.True(PopupUI.Registered.CodeText.GameObject.ActiveInHierarchy);
            // Showing the token also puts it on the clipboard.
            Assert.Equal(token, rig.App.Engine.Platform.Clipboard.GetText());
        }
    }

    /// <summary>The token's face draws I and l (and 0 and O) as shapes of their own, not as the same bar.</summary>
    [Fact]
    public void The_invite_token_is_drawn_in_a_face_that_tells_i_from_l()
    {
        using var rig = Joined();
        PopupHelper.Info(InviteTokenPopup.Message, "Il1O0");
        var code = PopupUI.Registered!.CodeText!;
        var face = rig.App.Engine.Ui.Fonts.Get(code.Role);
        Assert.NotSame(rig.App.Engine.Ui.Fonts.Get(PopupUI.Registered.MessageText!.Role), face);
        Assert.True(ShapesDiffer(face, 'I', 'l') > 24 * 32 / 10, $"the token's face draws I and l alike ({ShapesDiffer(face, 'I', 'l')} cells differ)");
        Assert.True(ShapesDiffer(face, 'O', '0') > 24 * 32 / 20, $"the token's face draws O and 0 alike ({ShapesDiffer(face, 'O', '0')} cells differ)");
        // The body face, by which the token was drawn before, is the one that draws I and l alike.
        var body = ShapesDiffer(rig.App.Engine.Ui.Fonts.Get(Quillmoor.Engine.Text.FontRole.Body), 'I', 'l');
        // A control for the measure itself: the body face must stay at or below the same 76 cells,
        // which shows that the limit separates the two faces.
        Assert.True(body <= 24 * 32 / 10, $"{body} cells differ in the body face");
    }

    /// <summary>How many cells of a 24 by 32 grid differ between two glyphs, each drawn to fill it.</summary>
    private static int ShapesDiffer(SkiaSharp.SKTypeface face, char a, char b)
    {
        bool[] Cells(char c)
        {
            using var font = new SkiaSharp.SKFont(face, 200);
            using var path = font.GetGlyphPath(font.GetGlyph(c));
            var bounds = path.Bounds;
            using var bitmap = new SkiaSharp.SKBitmap(24, 32);
            using (var canvas = new SkiaSharp.SKCanvas(bitmap))
            {
                canvas.Clear(SkiaSharp.SKColors.Transparent);
                // Skia applies the later call to the path first: the glyph moves to the origin,
                // then stretches to 24 by 32. A glyph 20 wide and 160 high is scaled by 1.2 and
                // 0.2. Size and proportion thus drop out and the outline's shape is compared. The
                // minimum of 1 avoids dividing by zero for an empty outline.
                canvas.Scale(24 / Math.Max(bounds.Width, 1), 32 / Math.Max(bounds.Height, 1));
                canvas.Translate(-bounds.Left, -bounds.Top);
                using var paint = new SkiaSharp.SKPaint { Color = SkiaSharp.SKColors.Black };
                canvas.DrawPath(path, paint);
            }
            // Reads the grid row by row: index 25 is column 1 of row 1. A cell counts as ink when
            // its alpha is above 127, about half covered.
            return [.. Enumerable.Range(0, 24 * 32).Select(i => bitmap.GetPixel(i % 24, i / 24).Alpha > 127)];
        }
        var (x, y) = (Cells(a), Cells(b));
        return x.Zip(y).Count(p => p.First != p.Second);
    }

    [Fact]
    public async Task Outside_a_lobby_an_invite_sends_nothing_and_gives_none()
    {
        // The rig is created without a join, so there is no lobby to invite to. The task completes
        // with null without any reply being given.
        using var rig = new SessionRig();
        Assert.Null(await Service<InviteReportManager>(rig).CreateInvite().Done());
        Assert.Empty(rig.Server.Sent);
    }

    /// <summary>
    /// The type is matched by exact case: "emoji" is checked against the owned list and refused,
    /// while "Emoji" goes out as a PlayerReaction with the same unowned id. The expected action is
    /// compared just for the rows that send.
    /// </summary>
    [Theory]
    [InlineData("emoji", false, "Emoji")]
    [InlineData("Emoji", true, "PlayerReaction")]
    [InlineData("like", true, "Like")]
    public void An_emoji_the_player_does_not_own_is_refused_and_anything_else_goes_out(string type, bool sent, string action)
    {
        using var rig = Joined();
        var reactions = Service<ReactionManager>(rig);
        reactions.RegisterOwnershipService(new Owns());
        var before = rig.Server.Sent.Count;
        reactions.SendReaction(Guest, type, "em_laugh");
        rig.App.Step();
        Assert.Equal(sent, rig.Server.Sent.Count > before);
        if (sent)
            Assert.Equal(action, rig.LastAction);
        else
            Assert.Equal("شما مالک این ایموجی نیستید.", PopupUI.Registered!.MessageText!.Text);
    }

    /// <summary>
    /// The names are the service's own and case counts: "kick" and the menu's "MicMute" send
    /// nothing. Several names can map to one toggle command, as HardMuteMic does to ToggleMicMute.
    /// </summary>
    [Theory]
    [InlineData("Kick", "Kick")]
    [InlineData("HardMuteMic", "ToggleMicMute")]
    [InlineData("UnmuteEmoji", "ToggleEmojiMute")]
    [InlineData("SetGod2", "AssignGod")]
    [InlineData("kick", null)]
    [InlineData("MicMute", null)]
    public void The_moderation_service_runs_its_own_action_names_at_once(string actionName, string? command)
    {
        using var rig = Joined();
        new GameObject(rig.App.Engine, "ModerationManager").AddComponent<ModerationManager>();
        rig.App.Step();
        var before = rig.Server.Sent.Count;
        LobbyLocalEvents.Publish(new LobbyEvents.ContextMenuAction(Guest, actionName));
        rig.App.Step();
        // When nothing was sent, LastAction would still hold an older message, so it is read only
        // if the count has grown.
        Assert.Equal(command, rig.Server.Sent.Count > before ? rig.LastAction : null);
    }

    [Fact]
    public async Task The_moderation_service_unbans_a_player_by_the_ban_id_in_the_lobbys_list()
    {
        using var rig = Joined();
        var moderation = new GameObject(rig.App.Engine, "ModerationManager").AddComponent<ModerationManager>();
        // Unbanning takes two requests. The list is fetched first, the entry with player 9 is
        // picked over the one for player 12, and its banId goes into the second request. The id
        // arrives as the text "8" and leaves as the number 8.
        var unban = moderation.Unban(Guest);
        Assert.Equal("ListBans", rig.LastAction);
        rig.Reply("""{"success":true,"items":[{"banId":3,"playerId":12},{"banId":"8","playerId":9}]}""");
        Assert.Equal("""{"lobbyId":5,"banId":8}""", rig.LastSent["data"]!.ToJsonString());
        rig.Reply("""{"success":true}""");
        await unban.Done();
    }

    /// <summary>
    /// Gives a rig already in lobby 5, with the player on seat 1 and the guest on seat 2. meExtra
    /// is raw JSON added to the player's own member entry, such as a chat mute. The caller disposes
    /// the rig.
    /// </summary>
    private static SessionRig Joined(string? meExtra = null)
    {
        var rig = new SessionRig();
        ScreenShell.Create(rig.App.Engine.Scenes.Active, "ServiceStage");
        rig.Join(5, Me, Member(Me, "سارا", 1, meExtra), Member(Guest, "مهمان", 2));
        return rig;
    }

    private static ChatManager Chat(SessionRig rig) => Service<ChatManager>(rig);

    /// <summary>The service on an object of its own, started.</summary>
    private static T Service<T>(SessionRig rig) where T : Component, new()
    {
        var service = new GameObject(rig.App.Engine, typeof(T).Name).AddComponent<T>();
        rig.App.Step();
        return service;
    }

    /// <summary>
    /// Owns em_smile and nothing else, so the em_laugh sent by the reaction test is an emoji the
    /// player lacks.
    /// </summary>
    private sealed class Owns : IEmojiOwnershipService
    {
        public bool IsEmojiOwned(string emojiId) => emojiId == "em_smile";

        public List<string> GetOwnedEmojiIds() => ["em_smile"];
    }
}
