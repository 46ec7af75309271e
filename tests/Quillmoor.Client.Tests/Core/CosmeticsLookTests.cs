/*
 * Checks how a cosmetic key becomes a sprite, and how an avatar picture is put together from its
 * parts. The key is tidied, its prefix picks a folder under ShopIcons, and the sprite is loaded
 * from there; Apply tries a second key when the first finds nothing. The last test builds a
 * picture with Kit.Avatar and reads its layout.
 */
using Game.Client.Lobby;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.TestSupport.App;
using Quillmoor.Theme;

namespace Quillmoor.Client.Tests.Core;

public sealed class CosmeticsLookTests
{
    /// <summary>
    /// Blanks are trimmed, a backslash counts as a slash, and the default names stand for item 0.
    /// That last step needs the bare name: with a folder in front, avatar_default finds nothing.
    /// </summary>
    [Theory]
    [InlineData("avatar_default", "ShopIcons/avatars/av_0.svg")]
    [InlineData("  fr_2 ", "ShopIcons/frames/fr_2.svg")]
    [InlineData("frames\\fr_3", "ShopIcons/frames/fr_3.svg")]
    [InlineData("avatar_bg_default", "ShopIcons/avatar_bgs/ab_0.svg")]
    [InlineData("coin", "ShopIcons/coin.svg")]
    [InlineData("avatars/avatar_default", null)]
    [InlineData("xyz", null)]
    [InlineData("", null)]
    public void A_key_finds_its_sprite_by_the_scheme(string key, string? path)
    {
        using var app = new TestApp();
        Assert.Equal(path, CosmeticsLook.LoadSprite(key)?.Name);
    }

    /// <summary>
    /// avatar_bg_7 also begins with avatar_, so the longer prefix has to be tried first. Case
    /// matters: Av_1 matches no prefix and stays in the root folder. A key with slashes keeps its
    /// own path up to the last one.
    /// </summary>
    [Theory]
    [InlineData("avatar_bg_7", "ShopIcons/avatar_bgs")]
    [InlineData("avatar_7", "ShopIcons/avatars")]
    [InlineData("frames/x/fr_3", "ShopIcons/frames/x")]
    [InlineData("host_table_2", "ShopIcons/host_tables")]
    [InlineData("table_2", "ShopIcons/tables")]
    [InlineData("Av_1", "ShopIcons")]
    [InlineData(null, "ShopIcons/avatars")]
    public void A_keys_prefix_names_its_folder(string? key, string folder) => Assert.Equal(folder, CosmeticsLook.FolderFor(key));

    [Fact]
    public void Apply_falls_back_then_leaves_the_image_alone_and_empty_keys_are_never_stored()
    {
        using var app = new TestApp();
        var image = new GameObject(app.Engine, "Picture").AddComponent<Image>();
        CosmeticsLook.Apply(image, "av_99", "av_0");
        Assert.Equal("ShopIcons/avatars/av_0.svg", image.Sprite?.Name);
        // Switched off beforehand, so that an Apply which finds no sprite would be caught turning
        // it on.
        image.Enabled = false;
        CosmeticsLook.Apply(image, "nothing", "nothing");
        Assert.False(image.Enabled);

        CosmeticsLook.SaveLocal("", "");
        Assert.Equal(("av_0", "fr_0", "ab_0"), (CosmeticsLook.LocalAvatarKey, CosmeticsLook.LocalFrameKey, CosmeticsLook.LocalAvatarBackgroundKey));
    }

    [Fact]
    public void A_players_picture_lays_the_avatar_over_its_background_through_the_mask()
    {
        using var app = new TestApp();
        var shell = Quillmoor.Scenes.ScreenShell.Create(app.Engine.Scenes.Active, "LookScreen");
        var picture = Kit.Avatar(shell.Content, "Look", 300);
        app.Step();
        // Bounds and widths are only meaningful once the layout has run.
        app.Engine.Ui.EnsureLayout();

        var mask = picture.Root.GetComponent<CircleAvatarMask>()!;
        Assert.Equal((picture.Background, picture.Avatar, 300f), (mask.backgroundImage, mask.avatarImage, mask.baseSize));
        // The avatar is the later sibling and so lies over the background. Its 0.85 is a scale
        // only: the rectangle stays 300 wide like the background's, and the avatar is drawn about
        // 255 wide.
        Assert.Equal((0, 1), (picture.Background.GameObject.SiblingIndex, picture.Avatar.GameObject.SiblingIndex));
        Assert.Equal((1f, 0.85f), (picture.Background.Rect.Scale.X, picture.Avatar.Rect.Scale.X));
        Assert.Equal(picture.Background.Rect.Bounds, picture.Avatar.Rect.Bounds);
        Assert.Equal(300f, picture.Avatar.Rect.Width);
    }
}
