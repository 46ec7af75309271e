/// <summary>The configured servers in probe order, and the one chosen.</summary>
public sealed class BackendConfig
{
    public List<ServerEnvironment> Servers { get; set; } = [];

    public ServerEnvironment? ActiveServer { get; set; }

    public static BackendConfig For(IEnumerable<string> baseUrls) => new() { Servers = [.. baseUrls.Select(ServerEnvironment.At)] };
}
