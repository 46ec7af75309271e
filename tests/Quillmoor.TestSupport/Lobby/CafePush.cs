using System.Text.Json;

namespace Quillmoor.TestSupport.Lobby;

/// <summary>A message from the server that answers no command: its <c>type</c> and <c>data</c>.</summary>
public sealed record CafePush(string Type, JsonElement Data)
{
    public long Long(string key) => Data.GetProperty(key).GetInt64();

    public string? Text(string key) => Data.GetProperty(key).GetString();

    public override string ToString() => $"{Type} {Data.GetRawText()}";
}
