/// <summary>The desktop's push client: there is no push service, so it reports itself unavailable and nothing else happens.</summary>
public sealed class UnavailablePushClient : IPushClient
{
    public bool TokenRegistrationOnInitEnabled { get; set; }

    public event Action<string>? TokenReceived
    {
        add { }
        remove { }
    }

    public event Action<PushMessage>? MessageReceived
    {
        add { }
        remove { }
    }

    public Task<PushAvailability> CheckDependenciesAsync() => Task.FromResult(PushAvailability.Unavailable);

    public Task<string> GetTokenAsync() => Task.FromException<string>(new PlatformNotSupportedException("No push service on this system."));

    public void CreateNotificationChannel(PushChannel channel)
    {
    }
}
