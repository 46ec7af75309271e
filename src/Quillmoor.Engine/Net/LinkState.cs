/*
 * Orders a connection's stages; Idle stays first, being the default value.
 */
namespace Quillmoor.Engine.Net;

internal enum LinkState
{
    Idle,
    Connecting,
    Open,
    Closing,
    Closed,
}
