/*
 * Checks how an error code and a server message become the sentence a player reads. Resolve is
 * tested alone with literal pairs, the table of sentences is compared with the codes declared in
 * CafeErrors, and Show is followed to the popup, both called directly and through the registered
 * ICafeErrorPresenter.
 */
using System.Reflection;
using Game.Shared.Contracts;
using Quillmoor.Core.Services;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.UI;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Cafe;

public sealed class ErrorMessageTests
{
    /// <summary>
    /// Codes match exactly: "full" and " FULL " are unknown. An unknown code gives way to the
    /// server's text, and the fallback appears when that text is null or empty.
    /// </summary>
    [Theory]
    [InlineData("FULL", "lobby has 19 players", "لابی پر است.")]
    [InlineData("NO_SNAP", "no snapshot yet", "no snapshot yet")]
    [InlineData("NO_SNAP", null, CafeErrorPresenter.Fallback)]
    [InlineData("", "", CafeErrorPresenter.Fallback)]
    [InlineData(null, "something broke", "something broke")]
    [InlineData("full", "lobby full", "lobby full")]
    [InlineData(" FULL ", null, CafeErrorPresenter.Fallback)]
    [InlineData("REACT_MUTED", null, "ایموجی شما توسط سازنده لابی بسته شده است.")]
    public void A_code_the_app_knows_is_said_in_its_own_words_and_any_other_in_the_server_s(string? code, string? server, string shown) =>
        Assert.Equal(shown, CafeErrorPresenter.Resolve(code, server));

    [Fact]
    public void Every_server_code_but_the_missing_snapshot_has_a_persian_sentence()
    {
        var codes = typeof(CafeErrors).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetValue(null)!).ToList();

        Assert.Equal(53, codes.Count);
        Assert.Equal([CafeErrors.NoSnap], codes.Where(c => !CafeErrorPresenter.Messages.ContainsKey(c)));
        Assert.All(CafeErrorPresenter.Messages.Values, text => Assert.True(Quillmoor.Core.UI.UiText.IsPersian(text), text));
        // With 53 codes and one left out, 52 entries also proves that the table has no key outside
        // CafeErrors.
        Assert.Equal(52, CafeErrorPresenter.Messages.Count);
    }

    [Fact]
    public void The_popup_shows_the_sentence_under_the_title_asked_and_without_a_popup_nothing_fails()
    {
        // The bare app is disposed before the rig makes its own, so the two never overlap.
        using (var bare = new TestApp())
            CafeErrorPresenter.Show("FULL", null);

        using var rig = new CafeRig();
        CafeErrorPresenter.Show("ورود به لابی", "BAD_PASSWORD", "wrong");
        Assert.Equal("ورود به لابی | رمز لابی نادرست است.", rig.PopupText());

        // The session finds the presenter the room put in place.
        rig.Join(CafeJson.HostAndMe());
        GameServices.Get<ICafeErrorPresenter>()!.Show("BANNED", null);
        Assert.Equal("خطا | شما از این لابی محروم شده‌اید.", rig.PopupText());
    }
}
