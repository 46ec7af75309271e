/// <summary>The test token's reply: <c>data</c> holds the voice room token.</summary>
public sealed class TokenApiResponse
{
    public bool success;
    public string? message;
    public string? data;
}
