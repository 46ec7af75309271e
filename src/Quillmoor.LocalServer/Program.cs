using Quillmoor.LocalServer.Hosting;

var commandLine = new ServerCommandLine();
commandLine.Command.SetAction(async (result, cancellationToken) =>
{
    var options = commandLine.OptionsFrom(result) with
    {
        Logging = logging => logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning),
    };
    LocalServerHandle server;
    try
    {
        server = await LocalServerHost.StartAsync(options, cancellationToken);
    }
    catch (IOException failure)
    {
        Console.Error.WriteLine($"[Server] Could not start: {failure.Message}");
        return 1;
    }

    await using (server)
    {
        Console.WriteLine("[Server] Press Ctrl+C to stop.");
        try
        {
            await Task.Delay(Timeout.Infinite, cancellationToken);
        }
        catch (OperationCanceledException)
        {
        }
    }
    return 0;
});
return await commandLine.Command.Parse(args).InvokeAsync();
