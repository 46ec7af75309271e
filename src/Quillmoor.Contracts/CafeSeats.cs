namespace Game.Shared.Contracts;

/// <summary>Seat numbers: lobby seats count from 1; the two narrator game seats are 101 and 102.</summary>
public static class CafeSeats
{
    public const short HostCafeSeat = 1;
    public const short God1 = 101;
    public const short God2 = 102;
    public const short MaxCafeSeats = 50;
    public const short DefaultCafeSeats = 19;

    public static bool IsGodSeat(short seat) => seat is God1 or God2;

    public static bool IsHostSeat(short seat) => seat == HostCafeSeat;
}
