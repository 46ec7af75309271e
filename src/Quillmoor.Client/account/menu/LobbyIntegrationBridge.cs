using Quillmoor.Engine.Scenes;

/// <summary>A place in the main menu scene where the lobby's pieces meet; it has no behaviour of its own.</summary>
public sealed class LobbyIntegrationBridge : Component
{
}
