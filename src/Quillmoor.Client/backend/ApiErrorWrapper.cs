/// <summary>A refusal's envelope as the error translation and the sign-in screen read it.</summary>
public sealed class ApiErrorWrapper
{
    public bool success;
    public ApiError? error;
}

public sealed class ApiError
{
    public string? code;
    public string? message;
    public string? details;
}
