using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmoor.Client.Tests.Lobby;

internal static class JsonWith
{
    private static readonly JsonSerializerOptions Written = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// An object with more members; a member it has already takes the extra's value in its place, since
    /// a server names each member once (the app refuses an object that names one twice).
    /// </summary>
    public static string Members(string json, string? extra)
    {
        if (string.IsNullOrEmpty(extra))
            return json;
        var merged = JsonNode.Parse(json)!.AsObject();
        foreach (var (key, value) in JsonNode.Parse("{" + extra + "}")!.AsObject().ToList())
            merged[key] = value?.DeepClone();
        return merged.ToJsonString(Written);
    }
}
