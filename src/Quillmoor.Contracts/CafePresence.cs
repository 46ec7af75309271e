namespace Game.Shared.Contracts;

/// <summary>A member's <c>presence</c> on the wire. Glass and SeatPending count as spectating.</summary>
public static class CafePresence
{
    public const string Glass = "Glass";
    public const string SeatPending = "SeatPending";
    public const string Seated = "Seated";
    public const string Disconnecting = "Disconnecting";
    public const string Online = "Online";
    public const string Away = "Away";
}
