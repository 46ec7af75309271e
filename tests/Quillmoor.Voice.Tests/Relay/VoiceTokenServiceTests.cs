/*
 * Checks the signed tokens that let a player into a voice room: which changes make one invalid,
 * when it expires and what its payload looks like. A token has three parts joined by dots:
 * version, payload and signature. The clock is a ManualTime, so expiry is tested without waiting.
 */
using System.Text;
using Quillmoor.LocalServer.Voice;
using Quillmoor.Voice.Tests.Support;

namespace Quillmoor.Voice.Tests.Relay;

public sealed class VoiceTokenServiceTests
{
    private static readonly DateTimeOffset s_now = new(2026, 3, 21, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Ways to spoil a token. A broken form gives Malformed, while a well-formed token whose
    /// signature does not match gives BadSignature.
    /// </summary>
    public enum Tampering
    {
        None,
        OtherKey,
        PayloadSwapped,
        SignatureAltered,
        VersionChanged,
        NotAToken,
        Empty,
    }

    [Theory]
    [InlineData(Tampering.None, VoiceTokenStatus.Valid)]
    [InlineData(Tampering.OtherKey, VoiceTokenStatus.BadSignature)]
    [InlineData(Tampering.PayloadSwapped, VoiceTokenStatus.BadSignature)]
    [InlineData(Tampering.SignatureAltered, VoiceTokenStatus.BadSignature)]
    [InlineData(Tampering.VersionChanged, VoiceTokenStatus.Malformed)]
    [InlineData(Tampering.NotAToken, VoiceTokenStatus.Malformed)]
    [InlineData(Tampering.Empty, VoiceTokenStatus.Malformed)]
    public void Only_an_untouched_token_of_our_key_is_valid(Tampering tampering, VoiceTokenStatus expected)
    {
        var key = new EphemeralVoiceTokenKey();
        var service = new VoiceTokenService(key, new ManualTime(s_now));
        var token = service.Issue("12", "alice");
        // A genuine token of the same key for someone else. PayloadSwapped puts its version and
        // payload in front of alice's signature, so both halves are real but do not belong
        // together.
        var other = new VoiceTokenService(key, new ManualTime(s_now)).Issue("13", "mallory");
        // SignatureAltered changes the first character of the signature, because the last one in
        // base64url can carry unused bits.
        token = tampering switch
        {
            Tampering.OtherKey => new VoiceTokenService(new EphemeralVoiceTokenKey(), new ManualTime(s_now)).Issue("12", "alice"),
            Tampering.PayloadSwapped => other[..other.LastIndexOf('.')] + token[token.LastIndexOf('.')..],
            Tampering.SignatureAltered => token[..(token.LastIndexOf('.') + 1)] + (token[token.LastIndexOf('.') + 1] == 'A' ? 'B' : 'A') + token[(token.LastIndexOf('.') + 2)..],
            Tampering.VersionChanged => "v2" + token[2..],
            Tampering.NotAToken => "hello.world",
            Tampering.Empty => "",
            _ => token,
        };

        Assert.Equal(expected, service.Validate(token, out var claims));
        // The default lifetime is two minutes. A token that fails yields no claims at all.
        if (expected == VoiceTokenStatus.Valid)
            Assert.Equal(new VoiceTokenClaims("12", "alice", s_now.AddMinutes(2)), claims);
        else
            Assert.Null(claims);
    }

    [Fact]
    public void A_token_expires_after_its_lifetime()
    {
        var time = new ManualTime(s_now);
        var service = new VoiceTokenService(new EphemeralVoiceTokenKey(), time) { Lifetime = TimeSpan.FromSeconds(30) };
        var token = service.Issue("12", "alice");

        time.Now = s_now.AddSeconds(29);
        Assert.Equal(VoiceTokenStatus.Valid, service.Validate(token, out _));
        // The expiry moment itself is already too late: 29 s is valid, 30 s is not.
        time.Now = s_now.AddSeconds(30);
        Assert.Equal(VoiceTokenStatus.Expired, service.Validate(token, out _));
    }

    [Fact]
    public void The_payload_is_plain_base64url_json_with_room_subject_expiry_and_issue_time()
    {
        var token = new VoiceTokenService(new EphemeralVoiceTokenKey(), new ManualTime(s_now)).Issue("12", "علی");
        var payload = token.Split('.')[1];

        var json = Encoding.UTF8.GetString(System.Buffers.Text.Base64Url.DecodeFromChars(payload));

        // The units differ: exp is in seconds, iat in milliseconds.
        Assert.Equal($$"""{"room":"12","sub":"\u0639\u0644\u06CC","exp":{{s_now.AddMinutes(2).ToUnixTimeSeconds()}},"iat":{{s_now.ToUnixTimeMilliseconds()}}}""", json);
    }
}
