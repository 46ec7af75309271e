/*
 * Fills a café room with members whose names are hostile, pushes chat lines built from the same
 * strings, and checks that the room stays up with nothing lost. A second test pins down how UiText
 * closes direction marks left open in a name or line, since one left open would also turn the text
 * after it.
 */
using Quillmoor.Client.Tests.Cafe;
using Quillmoor.Core.UI;

namespace Quillmoor.Client.Tests.Faults;

/// <summary>Names and chat lines written to break a screen: markup, direction overrides, broken characters, sheer length.</summary>
public sealed class HostileTextTests
{
    /// <summary>As they come over the wire, JSON-escaped.</summary>
    public static readonly string[] Hostile =
    [
        "<b>بولد</b><color=red>قرمز</color><size=200>بزرگ",
        "\\u202Eevil\\u202C سارا",
        "\\u2066abc\\u2067مهمان\\u2068",
        "\\ud800نیما\\udc00",
        new string('W', 10_000),
        "\\u200b\\u200c\\u200d\\u2060\\ufeff",
        "👨‍👩‍👧‍👦🏳️‍🌈🇮🇷👍🏽",
        "ز" + string.Concat(Enumerable.Repeat("\\u0651\\u064b", 120)),
        "line1\\nline2\\t\\u0000\\u001b[31m",
        "بهار\\u202Dforced LTR\\u202Aembed",
    ];

    [Fact]
    public void A_room_full_of_hostile_names_and_lines_keeps_running_and_readable()
    {
        using var rig = new CafeRig();
        // The first name gets id 600 and seat 2, the tenth id 609 and seat 11. The player's own
        // member goes in front, hence Length + 1 members at the end.
        var members = Hostile.Select((name, i) => CafeJson.Member(600 + i, name, i + 2)).Prepend(CafeJson.Member(CafeRig.Me, "سارا", 1));
        rig.Join(CafeJson.Snapshot(CafeRig.Me, members));
        rig.App.Screenshot("faults-hostile-names");

        rig.Click("btnOpenChat");
        // Each sender speaks the entry three places on, wrapping round: sender 600 says entry 3
        // and sender 609 entry 2.
        for (var i = 0; i < Hostile.Length; i++)
            rig.Push("CafeChat", $$"""{"lobbyId":77,"playerId":{{600 + i}},"displayName":"{{Hostile[i]}}","text":"{{Hostile[(i + 3) % Hostile.Length]}}"}""");
        rig.App.Advance(0.5);
        rig.App.Screenshot("faults-hostile-chat");

        Assert.True(rig.RoomShown);
        Assert.Equal(Hostile.Length, rig.Room.ChatLines.Count);
        Assert.Equal(Hostile.Length + 1, rig.State.Members.Count);
    }

    /// <summary>
    /// Missing closers come innermost first: U+2066 then U+202B ends in U+202C, U+2069. Closing an
    /// isolate also ends what was opened inside it, so the third case needs one closer only.
    /// Balanced text and stray closers stay as they are.
    /// </summary>
    [Theory]
    [InlineData("\u202Eevil", "\u202Eevil\u202C")]
    [InlineData("\u2066a\u202Bb", "\u2066a\u202Bb\u202C\u2069")]
    [InlineData("\u202Da\u2067b\u202Ec\u2069d", "\u202Da\u2067b\u202Ec\u2069d\u202C")]
    [InlineData("\u2067سارا\u2069 \u202Bx\u202C", "\u2067سارا\u2069 \u202Bx\u202C")]
    [InlineData("a\u2069\u202Cb", "a\u2069\u202Cb")]
    public void A_name_or_line_that_opens_a_direction_closes_it_before_the_text_around_it(string text, string contained)
    {
        Assert.Equal(contained, UiText.Contained(text));
        Assert.StartsWith(contained + ": ", UiText.Chat("مینا", text), StringComparison.Ordinal);
    }
}
