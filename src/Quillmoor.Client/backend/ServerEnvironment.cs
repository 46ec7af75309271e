/// <summary>One configured backend server.</summary>
public sealed class ServerEnvironment
{
    public string serverName { get; set; } = "";

    /// <summary>Scheme and host of the REST interface; request paths are appended as they are.</summary>
    public string apiBaseUrl { get; set; } = "";

    /// <summary>A real-time hub's address, read only to derive the lobby socket's address.</summary>
    public string signalRHubUrl { get; set; } = "";

    public string liveKitWssUrl { get; set; } = "";

    /// <summary>The lobby socket's address; may be empty.</summary>
    public string cafeV1WsUrl { get; set; } = "";

    /// <summary>A server known only by its base address, as the command line gives it.</summary>
    public static ServerEnvironment At(string baseUrl) => new() { serverName = baseUrl, apiBaseUrl = baseUrl };
}
