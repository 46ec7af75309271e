namespace Quillmoor.Engine.Net;

/// <summary>A queued connection event: the close code applies to Close, the text is the error or the close reason.</summary>
internal readonly record struct SocketEvent(SocketEventKind Kind, int CloseCode, string Text);
