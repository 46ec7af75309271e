/*
 * Turns an HTTP response into a result with its status and decoded text, within a byte limit and
 * under the watchdog's token. The body is collected as raw bytes first and decoded only once
 * complete, so a character split between two reads is not damaged.
 */
using System.Buffers;
using System.Text;

namespace Quillmoor.Engine.Net;

/// <summary>Reads a response body into text, refusing one larger than the limit before it is held.</summary>
internal static class ResponseBodyReader
{
    private const int ChunkBytes = 16 * 1024;

    public static async Task<HttpResult> ReadAsync(HttpResponseMessage response, int limitBytes, StallWatchdog watchdog)
    {
        var status = (int)response.StatusCode;
        // Without a Content-Length header the value is null and this comparison is false, so the
        // loop below has to enforce the limit by itself.
        if (response.Content.Headers.ContentLength > limitBytes)
            return HttpResult.Failure(NetworkErrors.MessageTooLarge(limitBytes), status);

        using var body = new MemoryStream();
        var chunk = ArrayPool<byte>.Shared.Rent(ChunkBytes);
        try
        {
            var stream = await response.Content.ReadAsStreamAsync(watchdog.Token).ConfigureAwait(false);
            await using (stream.ConfigureAwait(false))
            {
                int read;
                while ((read = await stream.ReadAsync(chunk.AsMemory(0, ChunkBytes), watchdog.Token).ConfigureAwait(false)) > 0)
                {
                    // Restarts the stall time, so a slow body may take long as long as bytes keep
                    // coming.
                    watchdog.Progress();
                    if (body.Length + read > limitBytes)
                        return HttpResult.Failure(NetworkErrors.MessageTooLarge(limitBytes), status);
                    body.Write(chunk, 0, read);
                }
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }

        body.Position = 0;
        // A byte order mark in the body wins over the charset from the header.
        using var reader = new StreamReader(body, EncodingOf(response), detectEncodingFromByteOrderMarks: true);
        return HttpResult.Response(status, await reader.ReadToEndAsync().ConfigureAwait(false));
    }

    private static Encoding EncodingOf(HttpResponseMessage response)
    {
        var charset = response.Content.Headers.ContentType?.CharSet?.Trim('"', ' ');
        if (string.IsNullOrEmpty(charset))
            return Encoding.UTF8;
        try
        {
            return Encoding.GetEncoding(charset);
        }
        catch (ArgumentException)
        {
            // An unknown charset name falls back to UTF-8 instead of failing the whole response.
            return Encoding.UTF8;
        }
    }
}
