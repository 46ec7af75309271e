using Quillmoor.LocalServer.Voice;

namespace Quillmoor.Voice.Tests.Support;

/// <summary>Admits everyone except the identities listed as refused.</summary>
internal sealed class FakeAdmission : IVoiceAdmission
{
    public HashSet<string> Refused { get; } = [];

    public ValueTask<bool> AdmitAsync(string room, string identity, CancellationToken cancellationToken) =>
        ValueTask.FromResult(!Refused.Contains(identity));
}
