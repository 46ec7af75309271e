/*
 * Checks that token values are masked in free text and URLs, first through TokenMask.Apply itself
 * and then through the texts that requests, connections and failed results produce.
 */
using Quillmoor.Engine.Net;

namespace Quillmoor.Engine.Tests.Net;

public sealed class TokenMaskTests
{
    /// <summary>
    /// A parameter name matches whole and in any case, so Token is masked with its spelling kept
    /// but tokens=5 is not. A value ends at &amp;, # or a space, and what follows stays.
    /// </summary>
    [Theory]
    [InlineData("wss://h.example/ws/v1/cafe?token=eyJ.a-b_c%2B", "wss://h.example/ws/v1/cafe?token=***")]
    [InlineData("https://h.example/x?a=1&access_token=xyz&b=2", "https://h.example/x?a=1&access_token=***&b=2")]
    [InlineData("https://h.example/x?Token=abc#top", "https://h.example/x?Token=***#top")]
    [InlineData("failed: ws://h/ws?jwt=abc def", "failed: ws://h/ws?jwt=*** def")]
    [InlineData("Authorization: Bearer eyJhbGciOi.x.y", "Authorization: Bearer ***")]
    [InlineData("https://h.example/x?tokens=5&id=7", "https://h.example/x?tokens=5&id=7")]
    [InlineData("no secrets here", "no secrets here")]
    public void Token_values_are_hidden_and_the_rest_is_kept(string text, string masked) =>
        Assert.Equal(masked, TokenMask.Apply(text));

    [Fact]
    public void Texts_meant_for_logs_mask_the_address()
    {
        var url = new Uri("wss://h.example/ws/v1/cafe?token=s3cret");
        var request = new HttpRequestMessageSpec { Method = HttpMethod.Post, Url = url };
        using var connection = new SystemWebSocketFactory(new NetworkPolicy()).Create(url);

        Assert.Equal("POST wss://h.example/ws/v1/cafe?token=***", request.ToString());
        Assert.DoesNotContain("s3cret", connection.ToString(), StringComparison.Ordinal);
        // The raw address goes into Failure, so the masking has to happen there and not at the
        // caller.
        Assert.DoesNotContain("s3cret", HttpResult.Failure("refused " + url).Error, StringComparison.Ordinal);
    }
}
