using System.Globalization;

namespace Quillmoor.TestSupport.Lobby;

/// <summary>Distinct phone numbers for the accounts a test registers.</summary>
public static class PhoneNumbers
{
    private static int _next = 3_000_000;

    public static string Next() => "0913" + Interlocked.Increment(ref _next).ToString("D7", CultureInfo.InvariantCulture);
}
