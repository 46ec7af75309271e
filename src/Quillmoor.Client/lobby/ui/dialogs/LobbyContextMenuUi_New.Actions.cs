/*
 * Turns a reply's permission flags into the menu's row of buttons. The ready answer calls
 * BuildActionsFromCan, which walks permissionButtons in order, tests each action name with
 * CanFromFlags and has CreateButton make a button for an allowed one. The made objects are kept in
 * _dynamicButtons, so that the next build or the next OpenMenu can take them away first. A click
 * runs ExecuteAction, which publishes the action name for the current target and closes the menu.
 */
using Quillmoor.Core.UI;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.Network;
using SkiaSharp;

namespace Quillmoor.Lobby.UI;

// The action buttons: one per definition whose flag the server set.
public sealed partial class LobbyContextMenuUi_New
{
    /// <summary>Whether the server allows the named action; false for a name outside the menu's table.</summary>
    public static bool CanFromFlags(CanFlagsResponse? can, string? actionName) => can is not null && actionName switch
    {
        "ViewProfile" => can.ViewProfile,
        "Kick" => can.Kick,
        "Ban" => can.Ban,
        "Unban" => can.Unban,
        "OpenBanList" => can.ViewBans,
        "MicMute" => can.MicMute,
        "MicUnmute" => can.MicUnmute,
        "MicLock" => can.MicLock,
        "MicUnlock" => can.MicUnlock,
        "ChatMute" => can.ChatMute,
        "ChatUnmute" => can.ChatUnmute,
        "EmojiMute" => can.EmojiMute,
        "EmojiUnmute" => can.EmojiUnmute,
        "SendToSpectator" => can.ForceSpectator,
        "BringBackSeat" => can.BringBackSeat,
        "HostHandover" => can.TransferHost,
        "SetGod1" => can.SetGod1,
        "SetGod2" => can.SetGod2,
        "Report" => can.Report,
        _ => false,
    };

    private void BuildActionsFromCan(CanFlagsResponse? can)
    {
        ClearDynamicButtons();
        var count = 0;
        foreach (var definition in permissionButtons)
        {
            // With a null reply CanFromFlags is false for each name, so no button is made and the
            // actions area ends up hidden.
            if (definition is null || string.IsNullOrEmpty(definition.actionName) || !CanFromFlags(can, definition.actionName))
                continue;
            CreateButton(definition);
            count++;
        }
        actionsRoot?.SetActive(count > 0);
    }

    private void CreateButton(PermissionButtonDef definition)
    {
        if (buttonTemplate is null || actionsGridParent is null)
            return;
        var item = buttonTemplate(actionsGridParent);
        item.Name = "Action" + definition.actionName;
        item.SetActive(true);
        // Only a direct child named "Icon" is looked at; an image on the button itself keeps its
        // look.
        if (item.Children.FirstOrDefault(c => c.Name == "Icon")?.GetComponent<Image>() is { } icon)
        {
            icon.Sprite = definition.icon;
            icon.Enabled = definition.icon is not null;
            // Without a tint the icon keeps the colour the template gave it.
            if (definition.tint is { } tint)
                icon.Color = tint;
        }
        UiText.Set(item.GetComponentInChildren<Label>(includeInactive: true), string.IsNullOrEmpty(definition.label) ? definition.actionName : definition.label);
        if (item.GetComponent<Button>() is { } button)
        {
            // Copied, because the definition can be changed later: the listener keeps the name
            // this button was made for.
            var actionName = definition.actionName;
            button.RemoveAllListeners();
            button.AddListener(() => ExecuteAction(actionName));
        }
        _dynamicButtons.Add(item);
    }

    private void ClearDynamicButtons()
    {
        foreach (var item in _dynamicButtons)
        {
            // Hidden before it is destroyed, so the old button is out of view even if its removal
            // takes effect later.
            item.SetActive(false);
            GameObject.Destroy(item);
        }
        _dynamicButtons.Clear();
    }

    /// <summary>One candidate action: its caption, its action name, and an icon with an optional tint.</summary>
    public sealed class PermissionButtonDef
    {
        public string label { get; set; } = "";
        public string actionName { get; set; } = "";
        public Sprite? icon { get; set; }
        public SKColor? tint { get; set; }
    }
}
