namespace Quillmoor.Engine.Net;

/// <summary>Thrown when an address is refused by the <see cref="NetworkPolicy"/>.</summary>
public sealed class InsecureConnectionException : Exception
{
    public InsecureConnectionException()
        : base(NetworkErrors.InsecureConnection)
    {
    }

    public InsecureConnectionException(string message)
        : base(message)
    {
    }
}
