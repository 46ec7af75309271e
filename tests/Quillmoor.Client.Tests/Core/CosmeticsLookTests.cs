using Game.Client.Lobby;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Core;

public sealed class CosmeticsLookTests
{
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
        image.Enabled = false;
        CosmeticsLook.Apply(image, "nothing", "nothing");
        Assert.False(image.Enabled);

        CosmeticsLook.SaveLocal("", "");
        Assert.Equal(("av_0", "fr_0", "ab_0"), (CosmeticsLook.LocalAvatarKey, CosmeticsLook.LocalFrameKey, CosmeticsLook.LocalAvatarBackgroundKey));
    }
}
