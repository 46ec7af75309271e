namespace Quillmoor.Voice.Wire;

/// <summary>WebSocket close codes of the voice relay.</summary>
public static class VoiceCloseCodes
{
    public const int Normal = 1000;
    public const int GoingAway = 1001;
    public const int TooBig = 1009;
    public const int ServerError = 1011;
    public const int ProtocolError = 4000;
    public const int TokenRejected = 4001;
    public const int NotAdmitted = 4003;
    public const int JoinTimeout = 4008;
    public const int Replaced = 4009;
    public const int Removed = 4010;

    /// <summary>Whether a client may come back on its own after the relay closed with this code.</summary>
    public static bool AllowsReconnect(int code) => code is GoingAway or ServerError or JoinTimeout;
}
