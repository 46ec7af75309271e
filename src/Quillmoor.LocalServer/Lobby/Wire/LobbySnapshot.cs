using System.Text.Json;

namespace Quillmoor.LocalServer.Lobby.Wire;

/// <summary>
/// A lobby's state at one moment, made once per change. Only <c>myPermissions</c> (and its
/// version) differs between members, so its push is written once for each distinct view and the
/// members who share one are handed the same frame.
/// </summary>
internal sealed class LobbySnapshot
{
    private readonly JsonElement _head;
    private readonly JsonElement _phases;
    private readonly byte[] _members;
    private readonly byte[] _recentMessages;
    private readonly List<(IReadOnlyList<string> Permissions, int Version, byte[] Frame)> _frames = [];

    public LobbySnapshot(LobbyHead head, IReadOnlyList<MemberView> members, IReadOnlyList<ChatLineView> recentMessages)
    {
        _head = JsonSerializer.SerializeToElement(head, CafeJson.Options);
        _phases = JsonSerializer.SerializeToElement(head.Phases, CafeJson.Options);
        _members = JsonSerializer.SerializeToUtf8Bytes(members, CafeJson.Options);
        _recentMessages = JsonSerializer.SerializeToUtf8Bytes(recentMessages, CafeJson.Options);
    }

    /// <summary>The "LobbyState" push for a member who holds these codes at this version.</summary>
    public byte[] StateFrame(IReadOnlyList<string> permissions, int permissionsVersion)
    {
        foreach (var (codes, version, frame) in _frames)
        {
            if (version == permissionsVersion && codes.SequenceEqual(permissions, StringComparer.Ordinal))
                return frame;
        }
        var written = CafeFrames.State(new PersonalSnapshot(this, permissions, permissionsVersion));
        _frames.Add((permissions, permissionsVersion, written));
        return written;
    }

    public void WriteTo(Utf8JsonWriter writer, IReadOnlyList<string> permissions, int permissionsVersion)
    {
        writer.WriteStartObject();
        foreach (var property in _head.EnumerateObject())
            property.WriteTo(writer);
        foreach (var property in _phases.EnumerateObject())
            property.WriteTo(writer);
        writer.WritePropertyName("members");
        writer.WriteRawValue(_members, skipInputValidation: true);
        writer.WritePropertyName("recentMessages");
        writer.WriteRawValue(_recentMessages, skipInputValidation: true);
        writer.WriteStartArray("myPermissions");
        foreach (var code in permissions)
            writer.WriteStringValue(code);
        writer.WriteEndArray();
        writer.WriteNumber("permissionsVersion", permissionsVersion);
        writer.WriteEndObject();
    }
}
