namespace Quillmoor.LocalServer.Voice;

/// <summary>A track one client has published; changed only under its room's lock.</summary>
internal sealed class RelayTrack(byte clientId, string sid, string name, ushort source, bool muted)
{
    public byte ClientId { get; } = clientId;

    public string Sid { get; } = sid;

    public string Name { get; set; } = name;

    public ushort Source { get; } = source;

    public bool Muted { get; set; } = muted;
}
