using System.Collections;
using System.Globalization;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.Services;

/// <summary>
/// Answers the room overlays' requests on the lobby hub: what the local player may do to a member
/// (over REST, refreshing the permission cache) and a member's public profile. One fetch runs at a
/// time, each at most four seconds of real time; a new request of either kind abandons the one under
/// way, which then publishes nothing.
/// </summary>
public sealed partial class LobbyContextPresenter : Component
{
    public const float TimeoutSeconds = 4;
    public const string NoLobby = "لابی فعال نیست.";
    public const string NoProfileService = "سرویس پروفایل آماده نیست.";
    public const string UnknownError = "خطای نامشخص";
    public const string TimedOut = "زمان انتظار تمام شد.";

    private Routine? _fetch;
    private Routine? _call;

    private static LobbyContextPresenter? Live
    {
        get => GameEngine.Current.State.Get<Slot>().Instance is { IsDestroyed: false } live ? live : null;
        set => GameEngine.Current.State.Get<Slot>().Instance = value;
    }

    /// <summary>The live presenter, found or made, so that a request published next has a listener.</summary>
    public static LobbyContextPresenter EnsureExists()
    {
        if (Live is { } live)
            return live;
        if (GameServices.Get<LobbyContextPresenter>(silent: true) is { IsDestroyed: false } registered)
            return Live = registered;
        var host = new GameObject(GameEngine.Current, "LobbyContextPresenter");
        GameEngine.Current.Scenes.DontDestroyOnLoad(host);
        return host.AddComponent<LobbyContextPresenter>();
    }

    public static void PublishFailed(long targetId, string error) => LobbyLocalEvents.Publish(new ContextMenuFailed(targetId, error));

    public static void PublishProfileFailed(long targetId, string error) =>
        LobbyLocalEvents.Publish(new CafeProfilePopupFailed(targetId, error));

    protected override void Awake()
    {
        if (Live is { } other && other != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Live = this;
        GameServices.Register(this);
        Engine.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable()
    {
        Listen(false);
        Abandon();
    }

    /// <summary>The overlays' two requests, heard while the presenter is active.</summary>
    private void Listen(bool on)
    {
        LobbyLocalEvents.Listen<ContextMenuRequested>(OnContextMenuRequested, on);
        LobbyLocalEvents.Listen<CafeProfilePopupRequested>(OnProfileRequested, on);
    }

    private void OnContextMenuRequested(ContextMenuRequested request)
    {
        Log.Info(Text("[Presenter] Requested target={0}", request.TargetPlayerId));
        Abandon();
        _fetch = StartRoutine(FetchWithTimeout(request));
    }

    private void OnProfileRequested(CafeProfilePopupRequested request)
    {
        Log.Info(Text("[Presenter] Profile requested target={0}", request.TargetPlayerId));
        Abandon();
        _fetch = StartRoutine(FetchProfile(request));
    }

    /// <summary>Stops the fetch under way and its call; a late answer to either is never heard.</summary>
    private void Abandon()
    {
        _call?.Stop();
        _fetch?.Stop();
        _call = null;
        _fetch = null;
    }

    /// <summary>Steps a call until its result slot is done or the time limit passes; then the call is stopped.</summary>
    private IEnumerator Await(IEnumerator call, Func<bool> done)
    {
        _call = StartRoutine(call);
        var started = Engine.Time.RealTime;
        while (!done() && Engine.Time.RealTime - started < TimeoutSeconds)
            yield return null;
        _call.Stop();
        _call = null;
    }

    private static string Text(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    private sealed class Slot
    {
        public LobbyContextPresenter? Instance { get; set; }
    }
}
