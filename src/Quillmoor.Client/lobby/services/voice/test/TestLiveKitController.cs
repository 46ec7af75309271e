using System.Collections.Concurrent;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.Services;
using Quillmoor.Voice.Rooms;

/// <summary>
/// A development screen for the voice room alone: sign in, take a token for a test room, join it at
/// a typed address and talk with push-to-talk, which silences everyone else. It shares nothing with
/// the lobby's voice session and keeps its sign-in token in memory only.
/// </summary>
public sealed partial class TestLiveKitController : Component
{
    private const float VOLUME_SMOOTHING = 0.2f;

    private readonly ConcurrentQueue<SubscribedTrackInfo> _subscribeQueue = new();
    private readonly Dictionary<string, RemoteStream> _activeRemoteStreams = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _participantUIItems = new(StringComparer.Ordinal);
    private readonly float[] _micSamples = new float[512];
    private string _jwt = "";
    private IVoiceRoom? _room;
    private VoiceMicrophoneSource? _micSource;
    private ILocalAudioTrack? _localAudioTrack;
    private GameObject? _micHolder;
    private AudioSource? _micAudioSource;
    private bool _isMicEnabled;
    private bool _isProcessingMic;
    private bool _isMicInitialized;
    private float _currentMicVolume;

    /// <summary>Counts connects and leaves, so that a token or a room that arrives after a newer one is dropped.</summary>
    private int _generation;

    public InputField? UsernameInput { get; set; }

    public InputField? PasswordInput { get; set; }

    public Button? LoginButton { get; set; }

    public Button? ConnectButton { get; set; }

    public Button? MicButton { get; set; }

    public Button? LeaveButton { get; set; }

    public Label? StatusText { get; set; }

    public InputField? WssServerText { get; set; }

    /// <summary>The backend used when the app runs inside a development editor; a desktop never does.</summary>
    public string BackendInsideEditor { get; set; } = "";

    public string BackendOutsidePhone { get; set; } = "";

    public GameObject? ParticipantListContent { get; set; }

    /// <summary>Makes one participant row under the given parent, with a "NameText" label and a "SpeakingIndicator" image.</summary>
    public Func<GameObject, GameObject>? ParticipantItemTemplate { get; set; }

    public Slider? LocalMicVolumeSlider { get; set; }

    /// <summary>Shown while the list has no row.</summary>
    public GameObject? EmptyListText { get; set; }

    /// <summary>The push-to-talk state: true while talking.</summary>
    public bool IsMicEnabled => _isMicEnabled;

    public IVoiceRoom? Room => _room;

    /// <summary>The app never runs inside an editor, so the device's address is the one used.</summary>
    private string CurrentBackend => BackendOutsidePhone.TrimEnd('/');

    protected override void Start()
    {
        StartRoutine(PermissionRoutine());
        LoginButton?.AddListener(() => SignIn(CurrentBackend).Forget("VoiceTest"));
        ConnectButton?.AddListener(() => Connect(CurrentBackend).Forget("VoiceTest"));
        MicButton?.AddListener(ToggleMicrophone);
        LeaveButton?.AddListener(LeaveRoom);
    }

    protected override void Update()
    {
        try
        {
            _room?.DispatchEvents();
            DrainSubscriptions();
            RefreshRemoteIndicators();
            UpdateLevelSlider();
            EmptyListText?.SetActive(_participantUIItems.Count == 0);
        }
        catch (Exception e)
        {
            Log.Exception("[VoiceTest] frame: " + e.Message, e);
        }
    }

    protected override void OnDestroy() => DisconnectEverything();

    protected override void OnApplicationQuit() => DisconnectEverything();

    /// <summary>Leaves the room; push-to-talk starts off again in the next one.</summary>
    public void LeaveRoom()
    {
        DisconnectEverything();
        SetStatus("Left the room");
    }

    /// <summary>Shows the status line and logs it, so a run without eyes on the screen can follow it.</summary>
    private void SetStatus(string text)
    {
        UiText.Set(StatusText, text);
        Log.Info("[VoiceTest] " + text);
    }

    private System.Collections.IEnumerator PermissionRoutine()
    {
        var system = Engine.Platform.System;
        if (!system.HasMicrophonePermission)
        {
            _ = system.RequestMicrophonePermissionAsync();
            yield return Wait.Seconds(1);
        }
        SetStatus("Ready to Connect");
    }

    /// <summary>A track came or went: handed to the frame step, nothing else here.</summary>
    private readonly record struct SubscribedTrackInfo(IRemoteAudioTrack? Track, IRemoteVoiceParticipant Participant);

    private sealed record RemoteStream(GameObject Holder, IRemoteAudioTrack Track, AudioSource Source);
}
