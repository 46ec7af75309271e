/*
 * Runs the server as a command-line program: parsed options start the host, then the process waits
 * until it is cancelled. The action returns 1 for the start failures it catches and 0 after a
 * normal stop.
 */
using Quillmoor.LocalServer.Hosting;

var commandLine = new ServerCommandLine();
commandLine.Command.SetAction(async (result, cancellationToken) =>
{
    var options = commandLine.OptionsFrom(result) with
    {
        // A failed start is reported below in one line; the host would add a stack trace.
        Logging = logging => logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None),
    };
    LocalServerHandle server;
    try
    {
        server = await LocalServerHost.StartAsync(options, cancellationToken);
    }
    catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
    {
        Console.Error.WriteLine($"[Server] Could not start: {failure.Message}");
        return 1;
    }

    await using (server)
    {
        Console.WriteLine("[Server] Press Ctrl+C to stop.");
        try
        {
            // Cancellation ends this endless wait by throwing; the exception is swallowed, and
            // leaving the outer block disposes the server.
            await Task.Delay(Timeout.Infinite, cancellationToken);
        }
        catch (OperationCanceledException)
        {
        }
    }
    return 0;
});
return await commandLine.Command.Parse(args).InvokeAsync();
