namespace Game.Shared.Contracts;

/// <summary>Where the lobby socket lives, relative to the API base address.</summary>
public static class CafeRoutes
{
    public const string WebSocketPath = "/ws/v1/cafe";
    public const string Protocol = "v1";
}
