namespace Quillmoor.Bench;

/// <summary>A signed-in player: the access token the server issued and its player number.</summary>
internal sealed record Login(string Username, string Token, long PlayerId);
