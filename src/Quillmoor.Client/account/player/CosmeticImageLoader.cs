using Game.Client.Lobby;
using Quillmoor.Core.Events;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Modules.Lobby;

/// <summary>
/// What the three image loaders share: an image that shows one of the local player's saved cosmetic
/// keys, redrawn when it is enabled, when the key changes and shortly after an item is equipped.
/// </summary>
public abstract class CosmeticImageLoader : Component
{
    private const double EquipDelaySeconds = 0.05;

    public Image? targetImage { get; set; }

    protected string? _lastKey;

    protected abstract string CurrentKey { get; }

    protected abstract string Fallback { get; }

    /// <summary>Avatar and frame loaders leave seat widgets alone: those draw their occupant's look.</summary>
    protected virtual bool SkipsSeats => true;

    public void Refresh()
    {
        if (SkipsSeats && IsInsideSeat())
            return;
        targetImage ??= GetComponent<Image>();
        _lastKey = CurrentKey;
        CosmeticsLook.Apply(targetImage, _lastKey, Fallback);
    }

    public void OnEquipped(ShopItemEquippedEvent e) => RefreshLater().Forget("ImageLoader");

    protected override void OnEnable()
    {
        Events.Subscribe<ShopItemEquippedEvent>(OnEquipped);
        Refresh();
    }

    protected override void OnDisable() => Events.Unsubscribe<ShopItemEquippedEvent>(OnEquipped);

    protected override void Update()
    {
        if (targetImage is not null && CurrentKey != _lastKey)
            Refresh();
    }

    private async Task RefreshLater()
    {
        await Engine.Delay(EquipDelaySeconds, realtime: false);
        if (IsActiveAndEnabled)
            Refresh();
    }

    private bool IsInsideSeat() =>
        GameObject.Parent?.GetComponentInParent<ISeatWidget>() is not null || GetComponent<ISeatWidget>() is not null;
}
