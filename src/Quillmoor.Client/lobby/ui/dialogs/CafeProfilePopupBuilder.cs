/*
 * Lays out the profile popup with Kit and hands the finished controls to a new CafeProfilePopup on
 * the dialog's root. The labels start empty because the popup fills them when the presenter
 * answers. No separate root is assigned, so hiding the popup changes its CanvasGroup and leaves
 * its object active, which keeps it listening for answers.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;

namespace Quillmoor.Lobby.UI;

/// <summary>Builds the profile popup: a card over a scrim, the player's look and standing, and a close button.</summary>
public static class CafeProfilePopupBuilder
{
    public const string Title = "پروفایل بازیکن";

    public static CafeProfilePopup Build(GameObject parent)
    {
        var dialog = Kit.Dialog(parent, "ProfilePopup", Title, Kit.DialogLayer + 40, 860);
        // Relies on Kit.Dialog making an object named "Scrim" under the root; with another name
        // there the build would stop on a null reference.
        var dismiss = dialog.Root.Find("Scrim")!.AddComponent<Button>();

        var header = Kit.Column(dialog.Body, "ProfileHeader", Spacing.S, cross: Alignment.Center);
        var avatar = Kit.Avatar(header, "ProfileAvatar", 220);
        Kit.AvatarPlaceholder(avatar);
        var name = Kit.Line(header, "ProfileName", "", TextKind.Heading, Palette.Text, TextAlign.Center);
        Kit.Size(name, flexibleWidth: 1);
        var tags = Kit.Row(header, "ProfileTags", Spacing.S, Alignment.Center, Alignment.Center);
        var badge = Kit.Pill(tags, "ProfileBadge", "", BadgeTint.Fallback, Palette.Text);
        var role = Kit.Line(tags, "ProfileRole", "", TextKind.Small, Palette.TextMuted);

        var stats = Kit.Grid(dialog.Body, "ProfileStats", 4, Spacing.S, 200);
        var likes = Kit.Stat(stats, "StatLikes", "پسند", "thumbs-up");
        var dislikes = Kit.Stat(stats, "StatDislikes", "نپسند", "thumbs-down");
        var ping = Kit.Stat(stats, "StatPing", "پینگ", "bar-chart-2");
        // The value is a number followed by "ms"; with a right-to-left base, "45 ms" would be
        // displayed as "ms 45".
        ping.Direction = Engine.Text.Bidi.BidiDirection.LeftToRight;
        ping.ShrinkToSize = TypeScale.Small;
        var seat = Kit.Stat(stats, "StatSeat", "صندلی", "armchair");

        var close = Kit.Button(dialog.Footer, "ProfileClose", "بستن", ButtonKind.Secondary);
        Kit.Size(close, width: 360, height: Sizes.Button);

        // The initializer runs before AddComponent receives the popup, so the buttons are already
        // set when Awake attaches Close to them. badgeRoot is the object that carries
        // imgBadgeFrame, so hiding it hides the frame too.
        return dialog.Root.AddComponent(new CafeProfilePopup
        {
            imgAvatarBackground = avatar.Background,
            imgAvatar = avatar.Avatar,
            imgFrame = avatar.Frame,
            txtName = name,
            badgeRoot = badge.Back.GameObject,
            imgBadgeFrame = badge.Back,
            txtBadge = badge.Text,
            txtRole = role,
            txtLikeCount = likes,
            txtDislikeCount = dislikes,
            txtPingMs = ping,
            txtSeat = seat,
            btnClose = close,
            btnDismiss = dismiss,
        });
    }
}
