using Quillmoor.Client.Tests.Voice.Support;
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Client.Tests.Voice;

/// <summary>A password reset ends the account's voice too: the device that was speaking is taken out of the room at once.</summary>
public sealed class PasswordResetVoiceTests
{
    [Fact]
    public async Task A_password_reset_takes_the_other_device_out_of_the_voice_room()
    {
        await using var cafe = await CafeOnServer.StartAsync();
        var reply = (await cafe.VoiceTokenAsync(cafe.Guest)).EnsureSuccess();
        var guest = await cafe.JoinAsync(reply);
        var phone = cafe.Guest.Account.Phone;

        Assert.True((await cafe.Server.PostAsync("/api/auth/password/send-otp", $$"""{"PhoneNumber":"{{phone}}"}""")).Success);
        Assert.True((await cafe.Server.PostAsync("/api/auth/password/verify-otp", $$"""{"PhoneNumber":"{{phone}}","Code":"{{cafe.Server.LastCode(phone, "password")}}"}""")).Success);
        Assert.True((await cafe.Server.PostAsync("/api/auth/password/reset", $$"""{"PhoneNumber":"{{phone}}","NewPassword":"a-new-secret"}""")).Success);

        await Poll.UntilAsync(() => guest.State == VoiceConnectionState.Disconnected, "the guest's room ends", cafe.Frame);
        Assert.Equal(VoiceCloseReason.Removed, guest.CloseReason);
        // The token issued before the reset is itself refused, before the lobby is even asked.
        var refused = await Assert.ThrowsAsync<VoiceRoomException>(() => cafe.JoinAsync(reply));
        Assert.Equal(VoiceCloseReason.TokenRejected, refused.Reason);
    }
}
