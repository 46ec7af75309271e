/*
 * Selects the sink callback that a queued socket event is dispatched to.
 */
namespace Quillmoor.Engine.Net;

public enum SocketEventKind
{
    Open,
    Error,
    Close,
}
