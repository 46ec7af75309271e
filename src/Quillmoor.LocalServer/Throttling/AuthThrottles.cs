using Quillmoor.LocalServer.Hosting;

namespace Quillmoor.LocalServer.Throttling;

/// <summary>
/// The counters behind code sends, code guesses and sign-ins. They live in memory: a restart
/// forgets them, which only the server's owner can bring about.
/// </summary>
public sealed class AuthThrottles(LocalServerOptions options)
{
    private readonly ServerLimits _limits = options.Limits;

    public WindowCounter CodeSendsPerPhone { get; } = new(options.Limits.CodesPerPhone, options.Limits.CodeSendWindow);

    public WindowCounter CodeSendsPerAddress { get; } = new(options.Limits.CodesPerAddress, options.Limits.CodeSendWindow);

    public WindowCounter WrongCodesPerPhone { get; } = new(options.Limits.WrongCodesPerPhone, options.Limits.WrongCodeWindow);

    public WindowCounter FailedSignInsPerAccount { get; } = new(options.Limits.FailedSignInsPerAccount, options.Limits.SignInWindow);

    public WindowCounter FailedSignInsPerAddress { get; } = new(options.Limits.FailedSignInsPerAddress, options.Limits.SignInWindow);

    /// <summary>The key a request counts under per address, or null when its address is not counted.</summary>
    public string? AddressOf(HttpContext context)
    {
        var address = context.Connection.RemoteIpAddress;
        return address is null || ClientAddress.IsThisMachine(context, _limits) ? null : ClientAddress.KeyOf(address);
    }

    public void Sweep(DateTimeOffset now)
    {
        foreach (var counter in new[] { CodeSendsPerPhone, CodeSendsPerAddress, WrongCodesPerPhone, FailedSignInsPerAccount, FailedSignInsPerAddress })
            counter.Sweep(now);
    }
}
