using System.Numerics;
using static Quillmoor.Client.Tests.Moderation.ModerationStage;

namespace Quillmoor.Client.Tests.Moderation;

/// <summary>The moderation overlays drawn at the phone's two sizes, for looking at (QUILLMOOR_SHOTS names the folder).</summary>
public sealed class ModerationScreenshots
{
    private const string EveryAction = """{"kick":true,"ban":true,"viewBans":true,"micMute":true,"micLock":true,"chatMute":true,"emojiMute":true,"forceSpectator":true,"transferHost":true,"setGod1":true,"setGod2":true,"viewProfile":true,"report":true}""";

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_menu_the_profile_the_ban_list_and_the_ban_length(int width, int height)
    {
        using var stage = new ModerationStage(width, height);
        stage.AnswerContext(EveryAction, Target(extra: ""","badgeLabel":"VIP","badgeColor":"#8E44AD","showBadge":true,"systemRoles":["Coach","Observer"]""").Replace("\"badgeLabel\":\"\",\"badgeColor\":\"\",\"showBadge\":false,\"systemRoles\":[],", "", StringComparison.Ordinal));
        stage.Open(at: new Vector2(760, 520));
        stage.App.Screenshot($"menu-{width}x{height}");
        stage.Open(at: new Vector2(1060, 1880));
        stage.App.Screenshot($"menu-corner-{width}x{height}");
    }
}
