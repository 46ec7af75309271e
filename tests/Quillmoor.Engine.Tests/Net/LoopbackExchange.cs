using System.Globalization;
using System.Text;

namespace Quillmoor.Engine.Tests.Net;

/// <summary>One request on a loopback server and the means to answer it, well or badly.</summary>
internal sealed class LoopbackExchange(LoopbackRequest request, Stream stream, CancellationToken stopping)
{
    public LoopbackRequest Request => request;

    public Task RespondAsync(int status, string body, string contentType = "application/json; charset=utf-8", params (string Name, string Value)[] headers)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        return RespondAsync(status, bytes, [("Content-Type", contentType), ("Content-Length", bytes.Length.ToString(CultureInfo.InvariantCulture)), .. headers]);
    }

    public async Task RespondAsync(int status, byte[] body, IEnumerable<(string Name, string Value)> headers)
    {
        await WriteHeadAsync(status, headers);
        await stream.WriteAsync(body, stopping);
    }

    public async Task WriteHeadAsync(int status, IEnumerable<(string Name, string Value)> headers)
    {
        var head = new StringBuilder().Append(CultureInfo.InvariantCulture, $"HTTP/1.1 {status} Status\r\nConnection: close\r\n");
        foreach (var (name, value) in headers)
            head.Append(CultureInfo.InvariantCulture, $"{name}: {value}\r\n");
        head.Append("\r\n");
        await WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
    }

    public async Task WriteAsync(byte[] bytes)
    {
        await stream.WriteAsync(bytes, stopping);
        await stream.FlushAsync(stopping);
    }

    /// <summary>Writes one chunk of a chunked body; an empty one ends the body.</summary>
    public Task WriteChunkAsync(byte[] bytes) =>
        WriteAsync([.. Encoding.ASCII.GetBytes(bytes.Length.ToString("x", CultureInfo.InvariantCulture) + "\r\n"), .. bytes, .. "\r\n"u8]);

    /// <summary>Goes silent until the server stops, as a stuck peer would.</summary>
    public Task HangAsync() => Task.Delay(Timeout.Infinite, stopping);
}
