/*
 * Brings a device token from the push client to the server. Start leads to Initialize, which
 * checks availability, subscribes to the client's events and starts RequestTokenWithDelay; a token
 * goes on to SendTokenToServer, a failure to ScheduleRetry, which starts the request again. Tokens
 * the client raises by itself enter through OnTokenReceived and are uploaded as well. With the
 * default client the chain ends at the availability check.
 */
using System.Collections;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;

/// <summary>
/// The app's push component: sets up the push client, registers the notification channel, obtains
/// the device token with delayed retries, uploads it with a short description of the device, and
/// sorts data messages by type. One per process; it survives scene loads.
/// </summary>
public sealed partial class FirebaseNotificationManager : Component
{
    public const string UploadEndpoint = "/api/notification/register-token";

    public static readonly PushChannel Channel = new(
        "quillmoor_channel", "Quillmoor", "Quillmoor notifications", null, Importance: 4, LockScreenVisibility: 0,
        CanBypassDnd: false, CanShowBadge: false, EnableLights: false, EnableVibration: false, VibrationPattern: null);

    private string? _fcmToken;
    private bool _isInitialized;
    /// <summary>
    /// True from the start of the delay until the answer, so a resume and a scheduled retry cannot
    /// both have a request under way.
    /// </summary>
    private bool _isRequestingToken;
    private int _retryCount;
    /// <summary>
    /// Speaks of the token now in _fcmToken: a new token raised by the client clears it, and the
    /// outcome of an upload sets it.
    /// </summary>
    private bool _tokenSentToServer;

    public static FirebaseNotificationManager? Instance
    {
        // A destroyed manager reads as null, so the next one to awake can take its place.
        get => GameEngine.Current.State.Get<Slot>().Current is { IsDestroyed: false } live ? live : null;
        private set => GameEngine.Current.State.Get<Slot>().Current = value;
    }

    /// <summary>The platform's push client; the desktop has none that works.</summary>
    public IPushClient Client { get; set; } = new UnavailablePushClient();

    public bool autoRegisterOnStart { get; set; } = true;

    /// <summary>
    /// Counts retries, not requests: with 8, the first request and eight more are made. Only
    /// OnTokenSuccess sets the counter back to zero; once it is used up, a resume without a token
    /// still makes a single attempt.
    /// </summary>
    public int maxRetryCount { get; set; } = 8;

    public float firstRetryDelay { get; set; } = 3;

    public bool HasValidToken => !string.IsNullOrEmpty(_fcmToken);

    public string? FcmToken => _fcmToken;

    public int RetryCount => _retryCount;

    public string? GetFCMToken() => _fcmToken;

    public bool IsInitialized() => _isInitialized;

    public bool CanReceivePush() => HasValidToken && _tokenSentToServer;

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Instance = this;
        Engine.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (autoRegisterOnStart)
            InitializeFirebase();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Coming back to the foreground is a fresh chance for a token, but only after the client
        // was found available.
        if (!paused && _isInitialized && !HasValidToken)
            StartRoutine(RequestTokenWithDelay(1.5));
    }

    public void InitializeFirebase() => Initialize().Forget("Push");

    public void CheckForInitialMessage() => Ask().Forget("Push");

    public void ShowSimpleNotification(string? title, string? body)
    {
    }

    public void OnTokenReceived(string token)
    {
        _fcmToken = token;
        // The server may still hold the previous token, so the new one must be uploaded even if an
        // earlier upload succeeded.
        _tokenSentToServer = false;
        StartRoutine(SendTokenToServer(token));
    }

    private async Task Initialize()
    {
        var status = await Client.CheckDependenciesAsync();
        // The component can be destroyed while the check is awaited; subscribing afterwards would
        // tie the client to a dead object.
        if (status != PushAvailability.Available || !this.IsAlive())
            return;
        Client.TokenRegistrationOnInitEnabled = true;
        _isInitialized = true;
        Client.MessageReceived += OnMessageReceived;
        Client.TokenReceived += OnTokenReceived;
        try
        {
            Client.CreateNotificationChannel(Channel);
        }
        catch (Exception e) when (e is InvalidOperationException or PlatformNotSupportedException or NotSupportedException)
        {
            // The channel is a nicety; the token matters more.
        }
        StartRoutine(RequestTokenWithDelay(2));
    }

    private IEnumerator RequestTokenWithDelay(double delay)
    {
        if (_isRequestingToken || HasValidToken)
            yield break;
        // Raised before the wait, so that a second caller arriving during the delay leaves at the
        // guard above.
        _isRequestingToken = true;
        yield return Wait.Realtime(delay);
        if (!_isInitialized)
        {
            _isRequestingToken = false;
            yield break;
        }
        var request = Ask();
        yield return request;
        // Must be lowered before ScheduleRetry starts, or the retry's own request would stop at
        // the guard. GetResult below does not throw for an ordinary failure, since Ask turns it
        // into null, which takes the retry path just as an empty token does.
        _isRequestingToken = false;
        if (request.GetAwaiter().GetResult() is { Length: > 0 } token)
            OnTokenSuccess(token);
        else
            StartRoutine(ScheduleRetry());
    }

    private async Task<string?> Ask()
    {
        try
        {
            // The await has to stay inside the try: returning the client's task directly would let
            // its failure pass the catch.
            return await Client.GetTokenAsync();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }

    private void OnTokenSuccess(string token)
    {
        _fcmToken = token;
        _retryCount = 0;
        // The same token may have come through OnTokenReceived during the request; if that upload
        // has already succeeded, a second is spared.
        if (!_tokenSentToServer)
            StartRoutine(SendTokenToServer(token));
    }

    private IEnumerator ScheduleRetry()
    {
        if (_retryCount >= maxRetryCount)
            yield break;
        var n = _retryCount++;
        // The wait grows by the factor 1.7 up to 45 seconds: with a first delay of 3 it runs 3,
        // 5.1, 8.7, 14.7, 25.1, 42.6 and then 45. The counter was raised after n was read, so the
        // first retry uses the power 0.
        yield return Wait.Realtime(Math.Min(firstRetryDelay * Math.Pow(1.7, n), 45));
        StartRoutine(RequestTokenWithDelay(0.1));
    }

    private IEnumerator SendTokenToServer(string token)
    {
        var device = Engine.Platform.System.Device;
        var payload = new RegisterTokenPayload { fcmToken = token, deviceName = device.Name, deviceModel = device.Model, osVersion = device.OperatingSystem };
        // Without a live REST client the upload ends here and the sent flag stays as it was.
        if (GameServices.Get<ApiClient>() is not { IsDestroyed: false } client)
            yield break;
        // The flag changes only in these callbacks, so CanReceivePush turns true once the server
        // has accepted the upload, not when the token arrives.
        yield return client.Post(UploadEndpoint, payload, _ => _tokenSentToServer = true, _ => _tokenSentToServer = false);
    }

    private sealed class Slot
    {
        public FirebaseNotificationManager? Current { get; set; }
    }
}
