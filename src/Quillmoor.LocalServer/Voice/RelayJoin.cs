namespace Quillmoor.LocalServer.Voice;

/// <summary>How a join with a valid, admitted token came out.</summary>
internal enum RelayJoin
{
    Joined,
    Stopping,

    /// <summary>The identity holds as many connections as it may, or joined too often of late.</summary>
    TooMany,
}
