// The sign-in screen's request and reply records; member names are the JSON keys, in this order.

public sealed class LoginRequest
{
    public string? Username;
    public string? Password;
    public string? deviceInfo;
}

public sealed class RegisterCheckRequest
{
    public string? Username;
    public string? PhoneNumber;
}

public sealed class SendCodeRequest
{
    public string? PhoneNumber;
}

public sealed class UsernameSendOtpRequest
{
    public string? PhoneNumber;
}

public sealed class VerifyCodeRequest
{
    public string? PhoneNumber;
    public string? Code;
}

public sealed class SetCredentialsRequest
{
    public string? PhoneNumber;
    public string? Username;
    public string? Password;
    public string? DisplayName;
    public string? BirthDate;
    public int Gender;
    public string? deviceInfo;
}

public sealed class ResetPasswordRequest
{
    public string? PhoneNumber;
    public string? NewPassword;
}

public sealed class ApiResponseLogin
{
    public bool success;
    public string? message;
    public LoginResponse? data;
}

public sealed class LoginResponse
{
    public string? accessToken;
    public string? refreshToken;
    public long playerId;
    public string? username;
    public string? displayName;
    public int sessionVersion;
}

public sealed class ApiResponseUsername
{
    public bool success;
    public string? message;
    public UsernameData? data;
}

public sealed class UsernameData
{
    public string? username;
}

/// <summary>The signed-in account as the account service describes it.</summary>
public sealed class AuthMeDto
{
    public long playerId;
    public string? username;
    public string? displayName;
    public string? phoneNumber;
    public string? birthDate;
    public int gender;
    public int sessionVersion;
}

public sealed class ApiAuthMeResponse
{
    public bool success;
    public AuthMeDto? data;
}

public sealed class LoginResponseData
{
    public string? token;
    public long playerId;
    public string? username;
}
