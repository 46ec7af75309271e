using Microsoft.AspNetCore.Diagnostics;

namespace Quillmoor.LocalServer.Http;

/// <summary>Turns an exception that left an endpoint into an envelope, never a stack trace.</summary>
internal static class ErrorReplies
{
    public static Task WriteAsync(HttpContext context)
    {
        var failure = context.Features.Get<IExceptionHandlerFeature>()?.Error;
        var error = failure is BadHttpRequestException bad
            ? ServerErrors.BadRequest with { Status = bad.StatusCode }
            : ServerErrors.Internal;
        return ApiReply.Fail(error).ExecuteAsync(context);
    }

    /// <summary>Gives a refusal that no endpoint wrote (no such route, a malformed request) the envelope too.</summary>
    public static Task WriteStatusAsync(StatusCodeContext status)
    {
        var code = status.HttpContext.Response.StatusCode;
        var error = code == StatusCodes.Status404NotFound ? ServerErrors.NotFound : ServerErrors.BadRequest with { Status = code };
        return ApiReply.Fail(error).ExecuteAsync(status.HttpContext);
    }
}
