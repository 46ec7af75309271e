/*
 * Checks how LobbyMessages turns a result code into display text and shows it in a popup. The text
 * comes from the string table when that has one, and otherwise from a built-in text.
 */
using System.Text;
using Quillmoor.Core.Localization;
using Quillmoor.Lobby.Core;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Lobby;

public sealed class LobbyMessagesTests
{
    /// <summary>
    /// The banned entry exists but is empty, so it falls back just like a missing one. "FULL" is
    /// not a known code, unlike "LOBBY_FULL", and gets the same text as null.
    /// </summary>
    [Theory]
    [InlineData("LOBBY_FULL", "لابی پر است.")]
    [InlineData("BANNED", "شما از این لابی محروم شده‌اید.")]
    [InlineData("UNKNOWN_ERROR", "خطای ناشناخته‌ای رخ داد.")]
    [InlineData("FULL", "خطای ناشناخته")]
    [InlineData(null, "خطای ناشناخته")]
    [InlineData("JOIN_SUCCESS", "تخت شماره")]
    public void A_code_without_a_table_text_falls_back_and_one_with_a_text_uses_it(string? code, string expected)
    {
        using var app = new TestApp();
        app.Engine.Resources.Add("Localization/LocalizationDatabase.json", Encoding.UTF8.GetBytes(
            """{"entries":[{"key":"lobby.success.join","fa":"تخت شماره","en":"Bed"},{"key":"lobby.error.banned","fa":"","en":""}]}"""));
        new LocalizationManager().InitAsync();

        Assert.Equal(expected, LobbyMessages.GetMessage(code));
    }

    /// <summary>
    /// With no manager the built-in text is not used either, unlike with a manager whose table
    /// lacks the key.
    /// </summary>
    [Fact]
    public void Without_a_string_table_manager_the_bracketed_key_is_shown()
    {
        using var app = new TestApp();
        Assert.Equal("[lobby.error.full]", LobbyMessages.GetMessage(LobbyMessages.LobbyFull));
    }

    [Fact]
    public void A_popup_of_a_result_has_the_error_or_success_title()
    {
        using var app = new TestApp();
        app.Load("BootScene");
        var popup = Quillmoor.Core.Services.GameServices.Get<PopupUI>()!;

        LobbyMessages.ShowPopup(LobbyMessages.Kicked, isError: true);
        Assert.Equal("خطا", popup.TitleText!.Text);
        LobbyMessages.ShowPopup(LobbyMessages.SeatTakenSuccess, isError: false);
        Assert.Equal("موفق", popup.TitleText!.Text);
    }
}
