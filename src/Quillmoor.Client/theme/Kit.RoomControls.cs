/*
 * Builds two round buttons of the room, one for the microphone and one that shows a picture. Both
 * layer circular images under a root, make the disc the button's target graphic and restyle the
 * parts in a StateChanged handler, for what the button's own colours do not cover. MicButton
 * returns its layers as MicButtonParts, because talk time, muting, cooldown and pulse are driven
 * from outside; PictureButton returns just the button. Each ends with a Refresh once its handler
 * is attached.
 */
using System.Numerics;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.UI;
using SkiaSharp;

namespace Quillmoor.Theme;

/// <summary>The room's microphone button: the two icons, the ring of talk time around it, the cooldown veil and the talking pulse.</summary>
public sealed record MicButtonParts(Button Button, GameObject Active, GameObject Muted, Image Ring, GameObject Cooldown, RoomAnimator Pulse);

public static partial class Kit
{
    /// <summary>
    /// The visible band of the ring. It is taken off both sides of the face: a size of 150 leaves a
    /// face of 150 - 2 * 12 = 126.
    /// </summary>
    public const float MicRingWidth = 12;

    /// <summary>A large round gold button with a microphone; the ring fills clockwise from the top as talk time runs.</summary>
    public static MicButtonParts MicButton(GameObject parent, string name, float size = 150)
    {
        var root = Object(parent, name);
        root.Rect.Size = new Vector2(size, size);
        // The same size again for a parent that lays out its children; Rect.Size above serves one
        // that does not.
        Size(root, size, size);

        // The ring is a disc under the face, which covers all of it but a band; the band fills clockwise from the top.
        var track = Object(root, "RingTrack").AddComponent<Image>();
        track.Rect.Stretch();
        track.Circle = true;
        track.Color = Palette.SurfaceSunken.WithAlpha(220);
        track.RaycastTarget = false;

        var ring = Object(root, "imgMicTimerCircle").AddComponent<Image>();
        ring.Rect.Stretch();
        ring.Circle = true;
        ring.Color = Palette.Success;
        ring.FillMethod = FillMethod.Radial;
        ring.RaycastTarget = false;
        // Hidden at first, so only the dark track shows around the face until the ring is switched
        // on.
        ring.GameObject.SetActive(false);

        var face = Object(root, "MicFace");
        face.Rect.Place(0.5f, 0.5f, size - (2 * MicRingWidth), size - (2 * MicRingWidth));
        var disc = face.AddComponent<Image>();
        disc.Circle = true;
        disc.Color = Palette.Gold;
        disc.GradientBottom = Palette.GoldDeep;
        disc.ShadowColor = Palette.Shadow;
        disc.ShadowBlur = 8;
        disc.ShadowOffsetY = 2;
        var active = Icon(face, "imgMainMicActive", "mic", Palette.TextOnGold, size * 0.4f);
        active.Rect.Place(0.5f, 0.5f, size * 0.4f, size * 0.4f);
        var muted = Icon(face, "imgMainMicMuted", "mic-off", Palette.TextOnGold, size * 0.4f);
        muted.Rect.Place(0.5f, 0.5f, size * 0.4f, size * 0.4f);
        // The two icons share one spot, so just one may be shown at a time; the button starts out
        // muted.
        active.GameObject.SetActive(false);

        // Added to the face after the icons, so it is drawn over them, and it covers the face but
        // leaves the ring visible.
        var cooldown = Object(face, "micCooldownOverlay");
        cooldown.Rect.Stretch();
        var veil = Fill(cooldown, Palette.Backdrop.WithAlpha(190));
        veil.Circle = true;
        veil.RaycastTarget = false;
        var clock = Icon(cooldown, "CooldownClock", "clock", Palette.TextMuted, size * 0.36f);
        clock.Rect.Place(0.5f, 0.5f, size * 0.36f, size * 0.36f);
        cooldown.SetActive(false);

        var pulse = root.AddComponent(new RoomAnimator { Amount = 0.04f });
        var button = root.AddComponent<Button>();
        // The state colours tint the face alone; the ring and track keep their own.
        button.TargetGraphic = disc;
        button.Focusable = true;
        button.Colors = new StateColors(Palette.Gold, Palette.GoldBright, Palette.GoldDeep, Palette.Slate);
        // Icons, gradient and outline are not part of StateColors, so they follow the state here.
        button.StateChanged += state =>
        {
            var ink = state == SelectionState.Disabled ? Palette.TextFaint : Palette.TextOnGold;
            // Both icons are inked, the hidden one too, so switching between them later needs no
            // recolouring.
            active.Color = muted.Color = ink;
            // The gold lower end is dropped when disabled, or it would still show through the
            // slate colour.
            disc.GradientBottom = state == SelectionState.Disabled ? null : Palette.GoldDeep;
            disc.OutlineColor = state == SelectionState.Focused ? Palette.GoldBright : SKColors.Transparent;
            disc.OutlineWidth = state == SelectionState.Focused ? 4 : 0;
        };
        // Comes after the colours and the handler are set, so that the first look is worked out
        // with both.
        button.Refresh();
        return new MicButtonParts(button, active.GameObject, muted.GameObject, ring, cooldown, pulse);
    }

    /// <summary>A round button showing a picture (a reaction, an emoji) on a raised disc.</summary>
    public static Button PictureButton(GameObject parent, string name, Sprite? picture, float size = Sizes.IconButton)
    {
        var root = Object(parent, name);
        root.Rect.Size = new Vector2(size, size);
        Size(root, size, size);
        var disc = root.AddComponent<Image>();
        disc.Circle = true;
        disc.OutlineColor = Palette.Line;
        disc.OutlineWidth = 2;
        var art = Object(root, "Picture").AddComponent<Image>();
        art.Sprite = picture;
        art.RaycastTarget = false;
        // The picture takes 68% of the diameter, which leaves a rim of disc around it: at size 100
        // it is 68 wide.
        art.Rect.Place(0.5f, 0.5f, size * 0.68f, size * 0.68f);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = disc;
        button.Focusable = true;
        button.Colors = new StateColors(Palette.SurfaceRaised, Palette.Lighten(Palette.SurfaceRaised, 0.14f),
            Palette.Darken(Palette.SurfaceRaised, 0.2f), Palette.SurfaceRaised.WithAlpha(120));
        button.StateChanged += state =>
        {
            disc.OutlineColor = state == SelectionState.Focused ? Palette.GoldBright : Palette.Line;
            disc.OutlineWidth = state == SelectionState.Focused ? 4 : 2;
            // The button's colours reach just the disc, so the picture is faded here to match when
            // disabled.
            art.Color = state == SelectionState.Disabled ? SKColors.White.WithAlpha(110) : SKColors.White;
            // Scaling the root shrinks disc and picture together; any state but Pressed restores
            // full size.
            root.Rect.Scale = state == SelectionState.Pressed ? new Vector2(0.94f, 0.94f) : Vector2.One;
        };
        button.Refresh();
        return button;
    }
}
