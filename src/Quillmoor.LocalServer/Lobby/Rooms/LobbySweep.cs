namespace Quillmoor.LocalServer.Lobby.Rooms;

/// <summary>
/// Steps the lobbies four times a second. Grace times are compared with the server's clock, so a
/// test that moves its clock sees the effect on the next step.
/// </summary>
internal sealed class LobbySweep(LobbyHub hub) : BackgroundService
{
    public static readonly TimeSpan Period = TimeSpan.FromMilliseconds(250);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(Period);
        try
        {
            while (await timer.WaitForNextTickAsync(stoppingToken))
            {
                try
                {
                    hub.Sweep();
                }
                catch (Exception failure) when (failure is not OperationCanceledException)
                {
                    hub.Console.Write($"[Lobby] Sweep failed: {failure.Message}");
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}
