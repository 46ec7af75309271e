namespace Quillmoor.LocalServer.Status;

/// <summary>The version policy that the app compares its own build code with at boot.</summary>
public sealed record VersionPolicy(
    string MinVersion,
    int MinBuildCode,
    string LatestVersion,
    int LatestBuildCode,
    bool ForceUpdate,
    string DownloadUrl,
    string MessageFa)
{
    /// <summary>Build code 1 and up passes: nothing is forced.</summary>
    public static VersionPolicy NoForcedUpdate { get; } = new("1.0.0", 1, "1.0.0", 1, false, "", "");
}
