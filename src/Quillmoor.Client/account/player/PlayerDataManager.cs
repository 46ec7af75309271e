using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;

/// <summary>Holds the signed-in player's data for the whole run; it survives scene loads.</summary>
public sealed class PlayerDataManager : Component
{
    public PlayerData? Player { get; set; }

    public StoreItemDto[]? LastStoreItems { get; set; }

    /// <summary>The live store, or null.</summary>
    public static PlayerDataManager? Current => GameServices.Get<PlayerDataManager>(silent: true) is { IsDestroyed: false } manager ? manager : null;

    protected override void Awake() => OnlyInstance.Claim(this, surviveSceneLoads: true);

    public void SetProfile(PlayerFullProfileDto? dto) => Player = ProfileMapper.Map(dto);

    public string? GetAvatarSpriteName(long storeItemId) =>
        LastStoreItems?.FirstOrDefault(item => item?.id == storeItemId)?.spriteName;
}
