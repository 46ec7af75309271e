/*
 * Answers two GET routes, neither mapped with RequireAccount. The health route returns bare JSON,
 * while the version route passes the policy from the server's options through ApiReply.Ok.
 */
using System.Text.Json.Serialization;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Http;

namespace Quillmoor.LocalServer.Status;

/// <summary>The health probe that backend selection sends, and the version policy that the boot reads.</summary>
internal sealed class StatusFeature : IServerFeature
{
    public void MapEndpoints(IEndpointRouteBuilder endpoints)
    {
        // The answer is constant and looks at no database, so it shows only that the server
        // handles requests.
        endpoints.MapGet("/health", () => Results.Json(new HealthReply("ok")));
        endpoints.MapGet("/api/system/version", (LocalServerOptions options) => ApiReply.Ok(VersionReply.Of(options.Version)));
    }

    private sealed record HealthReply([property: JsonPropertyName("status")] string Status);

    /// <summary>
    /// Keeps the JSON names apart from VersionPolicy. A field added to the policy reaches the app
    /// only when it is also added here and in Of.
    /// </summary>
    private sealed record VersionReply(
        [property: JsonPropertyName("minVersion")] string MinVersion,
        [property: JsonPropertyName("minBuildCode")] int MinBuildCode,
        [property: JsonPropertyName("latestVersion")] string LatestVersion,
        [property: JsonPropertyName("latestBuildCode")] int LatestBuildCode,
        [property: JsonPropertyName("forceUpdate")] bool ForceUpdate,
        [property: JsonPropertyName("downloadUrl")] string DownloadUrl,
        [property: JsonPropertyName("messageFa")] string MessageFa)
    {
        public static VersionReply Of(VersionPolicy policy) => new(
            policy.MinVersion, policy.MinBuildCode, policy.LatestVersion, policy.LatestBuildCode,
            policy.ForceUpdate, policy.DownloadUrl, policy.MessageFa);
    }
}
