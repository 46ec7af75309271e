using Quillmoor.Core.Services;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Services;
using Quillmoor.Modules.Audio;

namespace Quillmoor.Audio;

/// <summary>
/// The app's one sound engine. It plays every effect, interface sound and piece of music by id, on
/// pooled sources, at a level made of the sound's own level, the caller's scale, its channel's
/// volume, the master volume and the duck; it runs a menu and a game music track with fades, and
/// owns the player's audio settings, storing every change at once. It lives for the whole run.
/// </summary>
public sealed partial class AudioModule : Component, IModule, IVoiceCaptureFilter
{
    public const string RegistryPath = "Quillmoor/Audio/MainAudioRegistry";

    private readonly Dictionary<AudioChannel, int> _activeCount = [];
    private readonly List<AudioHandle> _activeHandles = [];
    private readonly MicBoost _micBoost = new();
    private readonly Random _random = new();
    private AudioSettingsData _settings = new();
    private AudioSourcePool? _pool;
    private MusicTrack? _music;
    private MusicTrack? _gameMusic;
    private Routine? _duck;
    private float _duckFactor = 1f;
    private bool _saveDue;

    /// <summary>The clip registry; when the scene sets none, the packaged one is loaded on waking.</summary>
    public AudioClipRegistry? registry { get; set; }

    public int sourcePoolSize { get; set; } = 12;

    /// <summary>Most sounds counted as playing on one channel; a request beyond it plays nothing.</summary>
    public int maxConcurrentPerChannel { get; set; } = 6;

    /// <summary>The music fade used when a caller passes a negative one.</summary>
    public float defaultFadeSeconds { get; set; } = 0.5f;

    /// <summary>Raised after every change of the settings, once it is stored and applied.</summary>
    public event Action? OnSettingsChanged;

    public string ModuleName => "Audio";

    public int InitOrder => 20;

    public AudioClipRegistry? Registry => registry;

    public AudioSettingsData Settings => _settings;

    /// <summary>The factor every level is multiplied by, 1 unless the voice room needs quiet.</summary>
    public float DuckFactor => _duckFactor;

    /// <summary>Makes the module in the first scene that asks; later scenes find the one that lives on.</summary>
    public static void Ensure(GameEngine engine)
    {
        if (!GameServices.Get<AudioModule>(silent: true).IsAlive())
            new GameObject(engine, "AudioModule").AddComponent<AudioModule>();
    }

    protected override void Awake()
    {
        if (!OnlyInstance.Claim(this, surviveSceneLoads: true))
            return;
        if (registry is null && AudioClipRegistry.Load(Engine.Resources, RegistryPath) is { } loaded)
        {
            registry = loaded;
            Log.Info("[AudioModule] Registry auto-loaded from Resources");
        }
        _settings = AudioSettingsStore.Load();
        _micBoost.Factor = BoostFactor();
        _pool = new AudioSourcePool(GameObject, sourcePoolSize);
        _music = new MusicTrack(CreateMusicSource("MusicSource"));
        _gameMusic = new MusicTrack(CreateMusicSource("GameMusicSource"));
        ModuleRegistry.Register(this);
    }

    public Task InitAsync()
    {
        AudioBridge.Init();
        GameServices.Register(this);
        // The microphone boost reaches the voice through the capture filter the microphone looks up.
        GameServices.Register<IVoiceCaptureFilter>(this);
        AutoSpawnBridges();
        Log.Info("[AudioModule] Initialized + Registered in GameServices");
        return Task.CompletedTask;
    }

    public void Dispose()
    {
        AudioBridge.Dispose();
        Log.Info("[AudioModule] Disposed");
    }

    private AudioSource CreateMusicSource(string name) =>
        new GameObject(Engine, name, GameObject).AddComponent(new AudioSource { PlayOnAwake = false, Loop = true, Spatial = false });

    private void AutoSpawnBridges()
    {
        Spawn<LobbyAudioBridge>(nameof(LobbyAudioBridge));
        Spawn<VoiceDuckingBridge>(nameof(VoiceDuckingBridge));
        Spawn<MusicContextBridge>(nameof(MusicContextBridge));
    }

    private void Spawn<T>(string name) where T : Component, new()
    {
        if (GameObject.GetComponentInChildren<T>() is null)
            new GameObject(Engine, name, GameObject).AddComponent<T>();
    }
}
