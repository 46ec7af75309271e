/*
 * Runs real connections against a relay host to check who is let into a room. A refused token must
 * surface as a VoiceRoomException with its reason and leave the room disconnected, and a second
 * connection with the same identity must take the place of the first.
 */
using Quillmoor.LocalServer.Voice;
using Quillmoor.Voice.Relay;
using Quillmoor.Voice.Rooms;
using Quillmoor.Voice.Tests.Support;

namespace Quillmoor.Voice.Tests.Relay;

public sealed class RelayAdmissionTests
{
    public enum BadToken
    {
        SignedWithAnotherKey,
        Expired,
        ForAnotherRoom,
        IdentityNotAdmitted,
        Garbage,
    }

    [Theory]
    [InlineData(BadToken.SignedWithAnotherKey, VoiceCloseReason.TokenRejected)]
    [InlineData(BadToken.Expired, VoiceCloseReason.TokenRejected)]
    [InlineData(BadToken.Garbage, VoiceCloseReason.TokenRejected)]
    [InlineData(BadToken.ForAnotherRoom, VoiceCloseReason.NotAdmitted)]
    [InlineData(BadToken.IdentityNotAdmitted, VoiceCloseReason.NotAdmitted)]
    public async Task A_token_that_does_not_fit_is_refused_and_not_retried(BadToken kind, VoiceCloseReason expected)
    {
        var key = new EphemeralVoiceTokenKey();
        await using var host = await RelayHost.StartAsync(key);
        var url = host.Url;
        var token = host.Tokens.Issue("12", "alice");
        switch (kind)
        {
            case BadToken.SignedWithAnotherKey:
                // Room and identity are right, but the host does not hold the key that signed
                // them.
                token = new VoiceTokenService(new EphemeralVoiceTokenKey()).Issue("12", "alice");
                break;
            case BadToken.Expired:
                // Issued on a clock five minutes slow. With the default lifetime of two minutes it
                // ran out three minutes ago.
                token = new VoiceTokenService(key, new ManualTime(DateTimeOffset.UtcNow.AddMinutes(-5))).Issue("12", "alice");
                break;
            case BadToken.ForAnotherRoom:
                // The token is genuine but names room 7 while the address asks for room 12, so the
                // answer is NotAdmitted rather than TokenRejected.
                token = host.Tokens.Issue("7", "alice");
                url += "?room=12";
                break;
            case BadToken.IdentityNotAdmitted:
                // Here the token is in order and the admission check alone turns alice away.
                host.Admission.Refused.Add("alice");
                break;
            case BadToken.Garbage:
                token = "v1.bm90IGEgdG9rZW4.AAAA";
                break;
        }
        using var room = new RelayVoiceRoom(VoicePeer.Options);

        var error = await Assert.ThrowsAsync<VoiceRoomException>(() => room.ConnectAsync(url, token));

        Assert.Equal(expected, error.Reason);
        Assert.Equal(expected, room.CloseReason);
        Assert.Equal(VoiceConnectionState.Disconnected, room.State);
        Assert.Empty(host.Relay.GetParticipants("12"));
        // Room 7 is checked too, as a mismatched token could otherwise have let alice into the
        // room it names.
        Assert.Empty(host.Relay.GetParticipants("7"));
    }

    [Fact]
    public async Task Joining_again_with_the_same_identity_replaces_the_first_connection()
    {
        await using var host = await RelayHost.StartAsync();
        await using var first = await VoicePeer.JoinAsync(host, "12", "alice");
        await using var second = await VoicePeer.JoinAsync(host, "12", "alice");

        await Poll.UntilAsync(() => first.Room.State == VoiceConnectionState.Disconnected, "the first connection ends", eachTurn: first.Room.DispatchEvents);

        Assert.Equal(VoiceCloseReason.Replaced, first.Room.CloseReason);
        Assert.Equal(VoiceConnectionState.Connected, second.Room.State);
        // One entry remains: the end of the old connection must not take the new one's place in
        // the list with it.
        Assert.Equal(["alice"], host.Relay.GetParticipants("12"));
    }
}
