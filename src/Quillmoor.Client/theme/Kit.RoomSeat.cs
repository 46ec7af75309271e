using System.Numerics;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.UI;
using SkiaSharp;

namespace Quillmoor.Theme;

public static partial class Kit
{
    /// <summary>
    /// One cafe seat: a chair that turns to its table and, upright over it, the occupant: avatar on its
    /// background in a frame, the host's crown on top, marks around the avatar, ping and counts above,
    /// role badge and name below. Marks sit at the avatar's rim, clock-wise from the top.
    /// </summary>
    public static LobbySeatUi Seat(GameObject parent, string name)
    {
        var root = Object(parent, name);
        root.Rect.Place(0.5f, 0.5f, RoomSizes.SeatWidth, RoomSizes.SeatHeight);
        var resources = root.Engine.Resources;

        var button = SeatButton(root);
        var chair = Object(root, "ChairRoot");
        chair.Rect.Place(0.5f, 0.5f, RoomSizes.Chair, RoomSizes.Chair);
        var chairImage = Art(chair, "imgChair", resources.LoadSprite(LobbySkinArt.Seats + 0), RoomSizes.Chair, 0, RoomSizes.ChairBack);
        var seatNumber = Line(root, "txtSeatNumber", "", TextKind.Caption, Palette.TextMuted, TextAlign.Center);
        seatNumber.Rect.Place(0.5f, 0.5f, RoomSizes.SeatNumber, RoomSizes.SeatNumber);
        var reserved = Art(root, "imgReserved", resources.LoadSprite("Room/reserved"), 84, 0, -8).GameObject;
        var locked = Art(root, "imgLockedState", resources.LoadSprite("Room/lock"), 40, 34, 26).GameObject;

        var occupant = Object(root, "OccupantRoot");
        occupant.Rect.Stretch();
        // Some fifteen graphics that change only when the seat's player does: drawn once and copied.
        occupant.AddComponent<RenderCache>();
        // The backgrounds are drawn round already; a circle mask would only cost a clip per seat and frame.
        var avatarBg = Art(occupant, "imgAvatarBg", resources.LoadSprite("ShopIcons/avatar_bgs/ab_0"), RoomSizes.Avatar);
        var avatar = Art(occupant, "imgPlayerAvatar", resources.LoadSprite("ShopIcons/avatars/av_0"), RoomSizes.Avatar * 0.85f);
        var frame = Art(occupant, "imgPlayerFrame", resources.LoadSprite("ShopIcons/frames/fr_0"), RoomSizes.Avatar + 6);
        var away = AwayVeil(occupant, resources.LoadSprite("Room/disconnected"));
        var crown = Art(occupant, "imgHostCrown", resources.LoadSprite("Room/crown"), 44, 0, -(RoomSizes.Avatar / 2) + 2).GameObject;
        var narrator = Art(occupant, "imgGodBadge", resources.LoadSprite("Room/narrator"), 34, -40, -45);
        var ready = RimMark(occupant, "imgReadyCheck", resources.LoadSprite("Room/ready"), 95);
        var badgeFrame = RimMark(occupant, "imgGameSeatBadgeFrame", resources.LoadSprite("Room/seat_badge"), -95, RoomSizes.Mark + 4);
        var badgeNumber = Line(badgeFrame.GameObject, "txtGameSeatBadge", "", TextKind.Caption, Palette.Text, TextAlign.Center);
        badgeNumber.Rect.Stretch();
        badgeNumber.Role = FontRole.Bold;

        var (pingFrame, ping) = PingPill(occupant);
        var (likes, dislikes) = CountPills(occupant);
        var (badgeRoot, badgeBack, badgeText) = RoleBadge(occupant);
        var (plate, playerName) = NamePlate(occupant);
        var hand = Art(occupant, "micPermitRoot", resources.LoadSprite("Room/hand"), 56, 50, -44).GameObject;
        var reaction = Object(occupant, "reactionRoot");
        reaction.Rect.Place(0.5f, 0.5f, RoomSizes.Avatar, RoomSizes.Avatar);
        var reactionImage = Art(reaction, "imgReaction", null, RoomSizes.Avatar);
        foreach (var hidden in new[] { reserved, locked, hand, reaction, away })
            hidden.SetActive(false);

        return root.AddComponent(new LobbySeatUi
        {
            txtSeatNumber = seatNumber,
            txtPlayerName = playerName,
            txtGameSeatBadge = badgeNumber,
            imgGameSeatBadgeFrame = badgeFrame,
            txtPing = ping,
            badgeRoot = badgeRoot,
            badgeFrameImage = badgeBack,
            txtBadge = badgeText,
            badgeTextColorOverride = Palette.Text,
            badgeTextFollowsBackground = true,
            chairRoot = chair,
            imgChair = chairImage,
            occupantRoot = occupant,
            imgAvatarBg = avatarBg,
            imgPlayerAvatar = avatar,
            imgPlayerFrame = frame,
            defaultEmptyAvatar = avatar.Sprite,
            imgHostCrown = crown,
            imgGodBadge = narrator.GameObject,
            imgReadyCheck = ready.GameObject,
            imgLockedState = locked,
            imgDisconnected = away,
            reactionRoot = reaction,
            imgReaction = reactionImage,
            spriteLike = resources.LoadSprite("Room/like"),
            spriteDislike = resources.LoadSprite("Room/dislike"),
            spriteEmojiDefault = resources.LoadSprite("ShopIcons/emojis/em_smile"),
            txtLikeCount = likes,
            txtDislikeCount = dislikes,
            imgNamePlate = plate,
            imgPingFrame = pingFrame,
            imgReserved = reserved,
            micPermitRoot = hand,
            btnSeatClick = button,
            speakGlowSprite = resources.LoadSprite("Room/speaking_ring"),
        });
    }

    /// <summary>The whole seat as a tap target: a soft plate on hover and press, a gold ring when focused.</summary>
    private static Button SeatButton(GameObject root)
    {
        var target = Object(root, "btnSeatClick");
        target.Rect.Stretch();
        var plate = Fill(target, SKColors.Transparent, Radii.L);
        var button = target.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.Focusable = true;
        button.Colors = new StateColors(SKColors.Transparent, SKColors.White.WithAlpha(22), SKColors.White.WithAlpha(40),
            SKColors.Transparent, Palette.Gold.WithAlpha(40));
        button.StateChanged += state =>
        {
            plate.OutlineColor = state == SelectionState.Focused ? Palette.GoldBright : SKColors.Transparent;
            plate.OutlineWidth = 3;
        };
        return button;
    }

    /// <summary>Shown while the occupant's connection is lost: the avatar dimmed, the unplugged mark over it.</summary>
    private static GameObject AwayVeil(GameObject occupant, Sprite? mark)
    {
        var veil = Object(occupant, "imgDisconnected");
        veil.Rect.Place(0.5f, 0.5f, RoomSizes.Avatar, RoomSizes.Avatar);
        var dim = Fill(veil, Palette.Backdrop.WithAlpha(140));
        dim.Circle = true;
        dim.RaycastTarget = false;
        Art(veil, "Unplugged", mark, RoomSizes.Avatar * 0.56f);
        return veil;
    }

    /// <summary>A picture centred in its parent, offset from the centre, taking no taps.</summary>
    private static Image Art(GameObject parent, string name, Sprite? sprite, float size, float x = 0, float y = 0)
    {
        var image = Object(parent, name).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        image.Rect.Place(0.5f, 0.5f, size, size, x, y);
        return image;
    }

    /// <summary>A mark on the avatar's rim, at clock-wise degrees from the top.</summary>
    private static Image RimMark(GameObject parent, string name, Sprite? sprite, float degrees, float size = RoomSizes.Mark)
    {
        var radius = (RoomSizes.Avatar / 2) + 2;
        var angle = degrees * MathF.PI / 180;
        return Art(parent, name, sprite, size, radius * MathF.Sin(angle), -radius * MathF.Cos(angle));
    }
}
