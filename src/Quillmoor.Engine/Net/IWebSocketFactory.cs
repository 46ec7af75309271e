namespace Quillmoor.Engine.Net;

public interface IWebSocketFactory
{
    /// <summary>
    /// A new, unconnected connection to a ws or wss address. Throws <see cref="ArgumentException"/> for
    /// any other address and <see cref="InsecureConnectionException"/> when the policy refuses it.
    /// </summary>
    IWebSocketConnection Create(Uri url, IReadOnlyDictionary<string, string>? headers = null);
}
