/*
 * Sends a byte array as an HTTP request body in pieces of up to 16 KiB and calls back after each
 * write, so that a stall timer can restart while a long upload is still moving.
 */
using System.Net;

namespace Quillmoor.Engine.Net;

/// <summary>A request body written in chunks, reporting each chunk the socket has taken.</summary>
internal sealed class ProgressContent(byte[] bytes, Action progress) : HttpContent
{
    private const int ChunkBytes = 16 * 1024;

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
        SerializeToStreamAsync(stream, context, CancellationToken.None);

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context, CancellationToken cancellationToken)
    {
        for (var offset = 0; offset < bytes.Length; offset += ChunkBytes)
        {
            // The last piece is what remains: 40,000 bytes go as 16,384, 16,384 and 7,232. An
            // empty array writes nothing and reports no progress.
            var count = Math.Min(ChunkBytes, bytes.Length - offset);
            await stream.WriteAsync(bytes.AsMemory(offset, count), cancellationToken).ConfigureAwait(false);
            progress();
        }
    }

    protected override bool TryComputeLength(out long length)
    {
        length = bytes.Length;
        return true;
    }
}
