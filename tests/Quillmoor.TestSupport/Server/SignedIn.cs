namespace Quillmoor.TestSupport.Server;

/// <summary>An account that a test registered, with the token its registration returned.</summary>
public sealed record SignedIn(string Token, long PlayerId, string Username, string Phone, string Password);
