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

    public WindowCounter LookupsPerAddress { get; } = new(options.Limits.LookupsPerAddress, options.Limits.CodeSendWindow);

    /// <summary>The key a request counts under per address, or null when its address is not counted.</summary>
    public string? AddressOf(HttpContext context)
    {
        var address = context.Connection.RemoteIpAddress;
        return address is null || ClientAddress.IsThisMachine(context, _limits) ? null : ClientAddress.KeyOf(address);
    }

    /// <summary>
    /// Takes one sign-in try from the user name's allowance and one from the address's (none when
    /// it is not counted), or neither when either is spent. Taken before the password is checked,
    /// so that tries sent together are each counted; a right password gives back its own share
    /// and only that, so the wrong ones sent with it stay counted.
    /// </summary>
    public bool TryTakeSignIn(string nameKey, string? address, DateTimeOffset now)
        => TryTakeBoth(FailedSignInsPerAccount, nameKey, FailedSignInsPerAddress, address, now);

    public void ReturnSignIn(string nameKey, string? address)
    {
        FailedSignInsPerAccount.Release(nameKey);
        if (address is not null)
            FailedSignInsPerAddress.Release(address);
    }

    public void Sweep(DateTimeOffset now)
    {
        foreach (var counter in new[] { CodeSendsPerPhone, CodeSendsPerAddress, WrongCodesPerPhone, FailedSignInsPerAccount, FailedSignInsPerAddress, LookupsPerAddress })
            counter.Sweep(now);
    }

    private static bool TryTakeBoth(WindowCounter first, string firstKey, WindowCounter second, string? secondKey, DateTimeOffset now)
    {
        if (!first.TryTake(firstKey, now))
            return false;
        if (secondKey is null || second.TryTake(secondKey, now))
            return true;
        first.Release(firstKey);
        return false;
    }
}
