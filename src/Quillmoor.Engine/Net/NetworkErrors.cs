/*
 * Keeps the wording of client-side failures in one place, as constants plus one text built from a
 * size limit.
 */
using System.Globalization;

namespace Quillmoor.Engine.Net;

/// <summary>The error texts that the network clients report themselves.</summary>
public static class NetworkErrors
{
    public const string Timeout = "timeout";
    public const string InsecureConnection = "Insecure connection";
    public const string NotOpen = "WebSocket is not open";

    public static string MessageTooLarge(int limitBytes)
    {
        const int mebibyte = 1024 * 1024;
        // Only exact multiples print as MB: 4194304 gives "4 MB", 1500 gives "1500 bytes".
        return limitBytes % mebibyte == 0
            ? string.Create(CultureInfo.InvariantCulture, $"Message exceeds {limitBytes / mebibyte} MB")
            : string.Create(CultureInfo.InvariantCulture, $"Message exceeds {limitBytes} bytes");
    }
}
