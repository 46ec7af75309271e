/*
 * Declares the JSON bodies that the auth handlers bind. Each property is nullable, so a missing
 * key arrives as null and the handler's own checks can answer it with a specific error.
 */
using System.Text.Json.Serialization;

namespace Quillmoor.LocalServer.Auth;

// The sign-in screen's request bodies, with its keys as it writes them.

internal sealed record LoginRequest(
    [property: JsonPropertyName("Username")] string? Username,
    [property: JsonPropertyName("Password")] string? Password,
    [property: JsonPropertyName("deviceInfo")] string? DeviceInfo);

internal sealed record RegisterCheckRequest(
    [property: JsonPropertyName("Username")] string? Username,
    [property: JsonPropertyName("PhoneNumber")] string? PhoneNumber);

internal sealed record SendCodeRequest(
    [property: JsonPropertyName("PhoneNumber")] string? PhoneNumber);

internal sealed record VerifyCodeRequest(
    [property: JsonPropertyName("PhoneNumber")] string? PhoneNumber,
    [property: JsonPropertyName("Code")] string? Code);

/// <summary>
/// BirthDate stays text so that the handler parses it and can answer BirthDateInvalid, and Gender
/// is nullable so that an absent value differs from 0.
/// </summary>
internal sealed record SetCredentialsRequest(
    [property: JsonPropertyName("PhoneNumber")] string? PhoneNumber,
    [property: JsonPropertyName("Username")] string? Username,
    [property: JsonPropertyName("Password")] string? Password,
    [property: JsonPropertyName("DisplayName")] string? DisplayName,
    [property: JsonPropertyName("BirthDate")] string? BirthDate,
    [property: JsonPropertyName("Gender")] int? Gender,
    [property: JsonPropertyName("deviceInfo")] string? DeviceInfo);

/// <summary>
/// Carries no code: the reset step finds the code verified earlier by the phone number alone.
/// </summary>
internal sealed record ResetPasswordRequest(
    [property: JsonPropertyName("PhoneNumber")] string? PhoneNumber,
    [property: JsonPropertyName("NewPassword")] string? NewPassword);
