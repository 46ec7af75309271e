using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Theme;

namespace Quillmoor.Client.Tests.LobbyList;

/// <summary>A field's placeholder reads in its own direction and keeps clear of the caret of the empty field.</summary>
public sealed class PlaceholderTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_persian_hint_of_a_digits_field_sits_at_its_right_and_clear_of_the_caret(int width, int height)
    {
        using var screens = new LobbyScreens(width, height);
        screens.EnterSection();
        screens.PushList(LobbyScreens.Card(12, "چای و گپ", isPrivate: true));
        screens.App.Click("LobbyRow");
        Assert.True(screens.App.IsShown("PasswordPopup"));

        var (left, right, box) = Hint(screens.App.Find("PasswordInput").GetComponent<InputField>()!);
        Assert.True(right >= box.Right - Kit.CaretRoom - 1, $"the hint ends at {right}, away from the field's right edge {box.Right}");
        Assert.True(left >= box.Left + Kit.CaretRoom, $"the hint at {left} reaches the caret at the field's left {box.Left}");
    }

    /// <summary>Where the placeholder's line is drawn, and the rectangle the field's own text (and caret) lives in.</summary>
    internal static (float Left, float Right, SkiaSharp.SKRect TextBox) Hint(InputField field)
    {
        field.GameObject.Engine.Ui.EnsureLayout();
        var hint = field.Placeholder!;
        var line = hint.Block.Lines[0];
        var bounds = hint.Rect.Bounds;
        var text = field.GameObject.Find("Text")!.Rect.Bounds;
        return (bounds.Left + line.X, bounds.Left + line.X + line.Width, text);
    }
}
