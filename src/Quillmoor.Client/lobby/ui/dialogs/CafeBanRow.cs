/*
 * Fills one row of the ban list and finds its controls when they were not assigned beforehand.
 * Awake and Setup both go through AutoWire, whose _wired flag makes the search happen once, so
 * Setup also works on a row that has not woken yet. Setup can be called again on the same row: it
 * replaces the texts, the picture and the unban listener.
 */
using Game.Client.Lobby;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;

namespace Quillmoor.Lobby.UI;

/// <summary>One ban of the ban list: who, why, for how long, and the button that lifts it.</summary>
public sealed class CafeBanRow : Component
{
    public const string ReasonPrefix = "دلیل: ";
    public const string NoReason = "—";

    private bool _wired;

    public Image? imgAvatar { get; set; }
    public Label? txtName { get; set; }
    public Label? txtReason { get; set; }
    public Label? txtExpiry { get; set; }
    public Button? btnUnban { get; set; }

    public long BanId { get; private set; }

    protected override void Awake() => AutoWire();

    public void Setup(long banId, long playerId, string? displayName, string? avatarSprite, string? reason, string? expiryText, Action<long>? onUnban)
    {
        AutoWire();
        BanId = banId;
        _ = playerId;
        UiText.Set(txtName, displayName ?? "");
        // A null or empty reason reads "دلیل: —", so the prefix is never left without a value.
        UiText.Set(txtReason, ReasonPrefix + (string.IsNullOrEmpty(reason) ? NoReason : reason));
        UiText.Set(txtExpiry, expiryText ?? "");
        if (imgAvatar is not null)
        {
            var sprite = CosmeticsLook.LoadSprite(avatarSprite);
            if (sprite is not null)
                imgAvatar.Sprite = sprite;
            // A picture that cannot be loaded switches the image off, so a reused row does not
            // show the avatar of its previous player.
            imgAvatar.Enabled = sprite is not null;
        }
        if (btnUnban is null)
            return;
        // Without this a second Setup would add a listener beside the old one, and one tap would
        // also lift the earlier ban.
        btnUnban.RemoveAllListeners();
        btnUnban.AddListener(() => onUnban?.Invoke(banId));
        btnUnban.Interactable = true;
    }

    /// <summary>Finds unset references once, by the row's names; the unban button is the first button.</summary>
    public void AutoWire()
    {
        if (_wired)
            return;
        // Set before the search, so a child that is missing is not looked for again on later
        // calls.
        _wired = true;
        imgAvatar ??= Named<Image>("imgAvatar");
        txtName ??= Named<Label>("txtName");
        txtReason ??= Named<Label>("txtReason");
        txtExpiry ??= Named<Label>("txtExpiry");
        btnUnban ??= GameObject.GetComponentInChildren<Button>(includeInactive: true);
    }

    private T? Named<T>(string name) where T : Component =>
        GameObject.GetComponentsInChildren<T>(includeInactive: true).FirstOrDefault(c => string.Equals(c.GameObject.Name, name, StringComparison.OrdinalIgnoreCase));
}
