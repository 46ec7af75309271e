using Quillmoor.Engine.Resources;
using Quillmoor.Theme;
using SkiaSharp;
using static Quillmoor.Lobby.UI.LobbyContextMenuUi_New;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// The player menu's actions in the order it shows them, with their captions and icons: restraints in
/// red, what lifts one in turquoise, the rest in gold. Lifting a ban is the ban list's, not the menu's.
/// </summary>
public static class ContextMenuActions
{
    private static readonly (string Action, string Caption, string Icon, SKColor Tint)[] Entries =
    [
        ("ViewProfile", "پروفایل کامل", "user", Palette.Gold),
        ("MicMute", "بستن میکروفون", "mic-off", Palette.Danger),
        ("MicUnmute", "باز کردن میکروفون", "mic", Palette.Tile),
        ("MicLock", "قفل میکروفون", "lock", Palette.Danger),
        ("MicUnlock", "آزاد کردن میکروفون", "lock-open", Palette.Tile),
        ("ChatMute", "بستن چت", "message-square-off", Palette.Danger),
        ("ChatUnmute", "باز کردن چت", "message-square", Palette.Tile),
        ("EmojiMute", "بستن ایموجی", "smile", Palette.Danger),
        ("EmojiUnmute", "باز کردن ایموجی", "smile", Palette.Tile),
        ("SendToSpectator", "فرستادن پشت شیشه", "eye", Palette.Danger),
        ("BringBackSeat", "برگرداندن به صندلی", "armchair", Palette.Tile),
        ("SetGod1", "گرداننده ۱", "drama", Palette.Gold),
        ("SetGod2", "گرداننده ۲", "drama", Palette.Gold),
        ("HostHandover", "انتقال سازندگی", "crown", Palette.Gold),
        ("Kick", "اخراج از لابی", "user-x", Palette.Danger),
        ("Ban", "بن از لابی", "ban", Palette.Danger),
        ("OpenBanList", "لیست بن‌شدگان", "list-x", Palette.Gold),
        ("Report", "گزارش تخلف", "flag", Palette.Gold),
    ];

    public static List<PermissionButtonDef> Definitions(ResourceStore resources) =>
    [
        .. Entries.Select(e => new PermissionButtonDef
        {
            actionName = e.Action,
            label = e.Caption,
            icon = resources.LoadSprite("icons/" + e.Icon),
            tint = e.Tint,
        }),
    ];
}
