using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Unicode;

namespace Quillmoor.LocalServer.Lobby.Wire;

/// <summary>
/// How the lobby socket writes and reads JSON: camel-case keys as the app declares them, read
/// exactly; absent values written as null; numbers only as numbers; Persian left unescaped.
/// </summary>
internal static class CafeJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = false,
        NumberHandling = JsonNumberHandling.Strict,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
    };

    public static JsonWriterOptions Writer { get; } = new() { Encoder = Options.Encoder };
}
