using Quillmoor.Core.Json;

/// <summary>Thin passes to the app's JSON reader and writer.</summary>
public static class JsonHelper
{
    public static T? FromJson<T>(string? json) where T : class => Json.Deserialize<T>(json);

    public static string ToJson<T>(T value) => Json.Serialize(value);
}
