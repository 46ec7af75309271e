/*
 * Keeps one overlay component per running engine, held in a slot of the engine's state. Ensure
 * returns the live one or builds a host object that outlasts scene loads; Awake then records the
 * component in the slot and switches off its canvas and children, so nothing of it is drawn.
 * CanAct needs no overlay: it asks the lobby link directly.
 */
using Quillmoor.Core.Services;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;

/// <summary>A connection status overlay whose display does nothing yet; it answers whether the lobby link allows acting.</summary>
public sealed class ConnectionStatusOverlay : Component
{
    public static ConnectionStatusOverlay? Instance
    {
        // A destroyed overlay left in the slot reads as null, so Ensure builds a new one instead
        // of handing out a dead component.
        get => GameEngine.Current.State.Get<Slot>().Current is { IsDestroyed: false } live ? live : null;
        private set => GameEngine.Current.State.Get<Slot>().Current = value;
    }

    public NetLinkState State { get; private set; } = NetLinkState.Online;

    /// <summary>True without a lobby link; else whether the link is connected.</summary>
    public static bool CanAct => GameServices.Get<Quillmoor.Modules.Lobby.ILobbyLink>(silent: true) is not { } link || link.IsConnected;

    public static ConnectionStatusOverlay Ensure()
    {
        if (Instance is { } live)
            return live;
        var host = new GameObject(GameEngine.Current, "ConnectionStatusOverlay");
        GameEngine.Current.Scenes.DontDestroyOnLoad(host);
        return host.AddComponent<ConnectionStatusOverlay>();
    }

    protected override void Awake()
    {
        Instance = this;
        if (GetComponent<Canvas>() is { } canvas)
            canvas.Enabled = false;
        // Loops over a copy of the child list, so the loop doesn't depend on the list staying
        // unchanged.
        foreach (var child in GameObject.Children.ToArray())
            child.SetActive(false);
    }

    public void HideImmediate()
    {
    }

    public void SetState(NetLinkState state, string? detail)
    {
    }

    public void Flash(string? message)
    {
    }

    private sealed class Slot
    {
        public ConnectionStatusOverlay? Current { get; set; }
    }
}
