using Quillmoor.LocalServer.Hosting;

namespace Quillmoor.LocalServer.Voice;

/// <summary>The voice token key, derived from the data folder's secret like every other key of the server.</summary>
internal sealed class DataFolderVoiceKey(DataFolder folder) : IVoiceTokenKeySource
{
    private readonly byte[] _key = folder.DeriveKey("quillmoor voice relay token");

    public byte[] GetVoiceTokenKey() => _key;
}
