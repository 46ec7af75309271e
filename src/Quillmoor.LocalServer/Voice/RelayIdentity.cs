namespace Quillmoor.LocalServer.Voice;

/// <summary>What one identity holds of the relay across its rooms: its joined connections and its budget of joins.</summary>
internal sealed class RelayIdentity(RelayAllowance joins)
{
    public int Connections { get; set; }

    public RelayAllowance Joins { get; } = joins;

    /// <summary>Nothing held and nothing spent: forgetting it changes nothing.</summary>
    public bool IsIdle => Connections == 0 && Joins.IsFull;
}
