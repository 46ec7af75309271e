using Quillmoor.Core.Services;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;

namespace Quillmoor.Lobby.UI;

/// <summary>Draws a skin form's four previews from its sliders and keeps them following the sliders.</summary>
public sealed class LobbySkinPreviews
{
    private readonly ILobbySkinForm _form;
    private readonly Action<float> _redraw;

    public LobbySkinPreviews(ILobbySkinForm form)
    {
        _form = form;
        _redraw = _ => Draw();
    }

    /// <summary>The picture a slider selects: its rounded value, less one on a slider that starts at 1, held inside the list.</summary>
    public static Sprite? Pick(IReadOnlyList<Sprite?>? local, IReadOnlyList<Sprite?>? bank, Slider? slider)
    {
        var pictures = local is { Count: > 0 } ? local : bank;
        if (pictures is not { Count: > 0 } || slider is null)
            return null;
        var index = LobbyFormRules.Rounded(slider) - (slider.MinValue >= 1 ? 1 : 0);
        return pictures[Math.Clamp(index, 0, pictures.Count - 1)];
    }

    /// <summary>Every slider redraws the four previews when it moves; a second call adds no second listener.</summary>
    public void Hook()
    {
        foreach (var slider in Sliders())
        {
            slider.ValueChanged -= _redraw;
            slider.ValueChanged += _redraw;
        }
    }

    public void Draw()
    {
        var bank = GameServices.Get<LobbyVisualBank>(silent: true) is { IsDestroyed: false } live ? live : null;
        Show(_form.imgRoomPreview, Pick(_form.roomSkinSprites, bank?.roomSkins, _form.sliderBackgroundSkin));
        Show(_form.imgSeatPreview, Pick(_form.seatSkinSprites, bank?.seatSkins, _form.sliderSeatDesign));
        Show(_form.imgTablePreview, Pick(_form.tableSkinSprites, bank?.tableSkins, _form.sliderTableDesign));
        Show(_form.imgHostTablePreview, Pick(_form.hostTableSkinSprites, bank?.hostTableSkins, _form.sliderHostTableDesign));
    }

    private IEnumerable<Slider> Sliders()
    {
        Slider?[] sliders = [_form.sliderBackgroundSkin, _form.sliderSeatDesign, _form.sliderTableDesign, _form.sliderHostTableDesign];
        return sliders.OfType<Slider>();
    }

    private static void Show(Image? preview, Sprite? picture)
    {
        if (preview is not null)
            preview.Sprite = picture;
    }
}
