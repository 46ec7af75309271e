/*
 * Wraps endpoint results and refusals in ApiEnvelope as JSON results.
 */
namespace Quillmoor.LocalServer.Http;

/// <summary>Writes replies in the one envelope.</summary>
public static class ApiReply
{
    /// <summary>
    /// A lone string argument binds to this overload, so it is sent as the message and not as data.
    /// </summary>
    public static IResult Ok(string? message = null) => Results.Json(new ApiEnvelope<object>(true, message));

    public static IResult Ok<T>(T data, string? message = null)
        where T : class
        => Results.Json(new ApiEnvelope<T>(true, message, data));

    public static IResult Fail(ApiError error) => Results.Json(
        new ApiEnvelope<object>(false, error.Message, Code: error.Code, Error: error.Text),
        statusCode: error.Status);
}
