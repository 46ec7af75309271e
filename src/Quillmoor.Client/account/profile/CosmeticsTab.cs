/*
 * Draws a profile's background, avatar and frame from the keys in the given profile rather than
 * the locally saved ones, so isSelf makes no difference here.
 */
using Game.Client.Lobby;
using Quillmoor.Engine.UI;

namespace Quillmoor.Modules.Identity.Profile;

public sealed class CosmeticsTab : ProfileTab
{
    public Image? imgAvatarBg { get; set; }
    public Image? imgAvatar { get; set; }
    public Image? imgFrame { get; set; }

    public override string TabDisplayName => "کازمتیک";

    public override void Bind(PublicProfileDto profile, bool isSelf) =>
        CosmeticsLook.ApplyAll(imgAvatarBg, imgAvatar, imgFrame, profile.avatarBackgroundSprite, profile.avatarSprite, profile.frameSprite);
}
