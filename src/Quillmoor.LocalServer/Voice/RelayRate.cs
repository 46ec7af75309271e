namespace Quillmoor.LocalServer.Voice;

/// <summary>How much of something a sender may do: so many a second on average, and so many at once.</summary>
public sealed record RelayRate(double PerSecond, double Burst);
