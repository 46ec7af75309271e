/*
 * Sorts queued items so that RelaySendQueue can count audio and control messages apart.
 */
namespace Quillmoor.LocalServer.Voice;

public enum RelayOutgoingKind
{
    Audio,
    Control,
    Close,
}
