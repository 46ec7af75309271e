using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmoor.Lobby.DTOs;

/// <summary>
/// Reads a time as text (with or without a zone) or as Unix milliseconds; anything else reads as none,
/// so that an unfamiliar time format never spoils the record around it.
/// </summary>
public sealed class LenientDateConverter : JsonConverter<DateTime?>
{
    public override bool HandleNull => true;

    public override DateTime? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String when DateTimeOffset.TryParse(reader.GetString(), CultureInfo.InvariantCulture,
                DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.AssumeUniversal, out var parsed):
                return parsed.UtcDateTime;
            case JsonTokenType.Number when reader.TryGetInt64(out var milliseconds)
                && milliseconds is >= -62135596800000 and <= 253402300799999:
                return DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime;
            default:
                reader.Skip();
                return null;
        }
    }

    public override void Write(Utf8JsonWriter writer, DateTime? value, JsonSerializerOptions options)
    {
        if (value is { } time)
            writer.WriteStringValue(time.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture));
        else
            writer.WriteNullValue();
    }
}
