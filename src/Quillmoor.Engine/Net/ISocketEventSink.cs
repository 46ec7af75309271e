namespace Quillmoor.Engine.Net;

/// <summary>Where <see cref="SocketEventQueue.Dispatch"/> delivers: the connection raising its public events.</summary>
internal interface ISocketEventSink
{
    void OnMessage(string text);

    void OnOpen();

    void OnError(string message);

    void OnClose(int code, string reason);
}
