using Quillmoor.Core.Json;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Bootstrap;

/// <summary>A packaged note of the version and build code; the version check reads the system's instead.</summary>
public sealed class BuildInfo
{
    public string version { get; set; } = "1.0.0";

    public int buildCode { get; set; } = 1;

    public static BuildInfo Load() => Json.Deserialize<BuildInfo>(GameEngine.Current.Resources.LoadText("BuildInfo")) ?? new BuildInfo();
}
