namespace Quillmoor.LocalServer.Voice;

/// <summary>WebSocket close codes the relay sends; the client keeps its own copy of the table.</summary>
public static class RelayCloseCodes
{
    public const int GoingAway = 1001;
    public const int TooBig = 1009;
    public const int ProtocolError = 4000;
    public const int TokenRejected = 4001;
    public const int NotAdmitted = 4003;
    public const int JoinTimeout = 4008;
    public const int Replaced = 4009;
    public const int Removed = 4010;
}
