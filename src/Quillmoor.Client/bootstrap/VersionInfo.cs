namespace Quillmoor.Bootstrap;

/// <summary>The server's version policy; members missing from the reply keep their defaults.</summary>
public sealed class VersionInfo
{
    public string? minVersion { get; set; }

    public int minBuildCode { get; set; }

    public string? latestVersion { get; set; }

    public int latestBuildCode { get; set; }

    public bool forceUpdate { get; set; }

    public string? downloadUrl { get; set; }

    public string? messageFa { get; set; }

    /// <summary>Whether an app of this build code must update first. A code of 0 or less never must.</summary>
    public bool Blocks(int buildCode) =>
        buildCode >= 1 && (buildCode < minBuildCode || (forceUpdate && buildCode < latestBuildCode));
}
