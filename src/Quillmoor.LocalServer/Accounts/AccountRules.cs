/*
 * Checks the fields a player submits; the Check methods return null for an accepted value, or the
 * refusal to send back. The length limits also size the columns of Account, so changing one
 * changes the database model too. KeyOf gives the form in which names are compared, so stored keys
 * and lookups must both go through it.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quillmoor.LocalServer.Http;

namespace Quillmoor.LocalServer.Accounts;

/// <summary>What the server accepts as a user name, phone number, password and display name.</summary>
public static partial class AccountRules
{
    public const int MinUsernameLength = 4;
    public const int MaxUsernameLength = 32;
    public const int PhoneLength = 11;
    public const int MinPasswordLength = 8;
    /// <summary>
    /// AccountPasswords.Check refuses longer input as well, so lowering this would lock out
    /// accounts whose passwords exceed the new limit.
    /// </summary>
    public const int MaxPasswordLength = 128;
    public const int MaxDisplayNameLength = 32;

    /// <summary>Unique regardless of letter case; names are ASCII, so this is culture-free.</summary>
    public static string KeyOf(string username) => username.ToLowerInvariant();

    public static ApiError? CheckUsername(string? username)
    {
        if (string.IsNullOrWhiteSpace(username))
            return AccountErrors.UsernameRequired;
        // Both tests must hold: "ab.1" passes with 4 characters, while "ab-1" has the length but
        // fails on the hyphen.
        return username.Length is >= MinUsernameLength and <= MaxUsernameLength && UsernamePattern().IsMatch(username)
            ? null
            : AccountErrors.UsernameInvalid;
    }

    /// <summary>
    /// Only ASCII digits count, so a number typed in Persian digits is refused and cannot be stored
    /// as a second form of the same number.
    /// </summary>
    public static ApiError? CheckPhone(string? phone)
        => phone is { Length: PhoneLength } && phone.StartsWith("09", StringComparison.Ordinal) && phone.All(char.IsAsciiDigit)
            ? null
            : AccountErrors.PhoneInvalid;

    public static ApiError? CheckPassword(string? password)
        => password is { Length: >= MinPasswordLength and <= MaxPasswordLength } ? null : AccountErrors.PasswordInvalid;

    public static ApiError? CheckDisplayName(string? displayName)
        => displayName is { Length: >= 1 and <= MaxDisplayNameLength } && !displayName.Any(char.IsControl)
            ? null
            : AccountErrors.DisplayNameInvalid;

    /// <summary>The registration form sends the Gregorian birth date as "yyyy-MM-dd".</summary>
    public static bool TryParseBirthDate(string? text, out DateOnly date)
        => DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

    public static bool IsGender(int? gender) => gender is 1 or 2;

    [GeneratedRegex("^[a-zA-Z0-9._]+$")]
    private static partial Regex UsernamePattern();
}
