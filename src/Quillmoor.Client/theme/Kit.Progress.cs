/*
 * Builds two bars that look alike but are driven differently: one through a Slider's value, the
 * other by setting FillAmount on the returned image. Both inset a rounded fill inside an outlined
 * track and start empty.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;

namespace Quillmoor.Theme;

public static partial class Kit
{
    /// <summary>A progress bar that fills from the reading start; a slider nobody can drag.</summary>
    public static Slider ProgressBar(GameObject parent, string name, float height = 22)
    {
        var root = Object(parent, name);
        Size(root, height: height);
        var track = Fill(root, Palette.SurfaceSunken, height / 2);
        track.OutlineColor = Palette.Line;
        track.OutlineWidth = 2;
        var fillObject = Object(root, "Fill");
        fillObject.Rect.Stretch(3, 3, 3, 3);
        // The radius shrinks by the same 3 units as the inset, which keeps both curves parallel: a
        // height of 22 gives 11 for the track and 8 for the fill. A height of 6 or less leaves no
        // room for the fill.
        var fill = Fill(fillObject, Palette.Gold, (height / 2) - 3);
        fill.GradientBottom = Palette.GoldDeep;
        var slider = root.AddComponent<Slider>();
        slider.Fill = fill;
        slider.Interactable = false;
        slider.SetValueWithoutNotify(0);
        return slider;
    }

    /// <summary>A filled bar without a slider, for values that code sets (experience).</summary>
    public static Image Bar(GameObject parent, string name, float height = 22)
    {
        var root = Object(parent, name);
        Size(root, height: height);
        var track = Fill(root, Palette.SurfaceSunken, height / 2);
        track.OutlineColor = Palette.Line;
        track.OutlineWidth = 2;
        var fillObject = Object(root, "Fill");
        fillObject.Rect.Stretch(3, 3, 3, 3);
        var fill = Fill(fillObject, Palette.Tile, (height / 2) - 3);
        fill.FillMethod = FillMethod.Horizontal;
        // The direction is read only while building, so a bar made before a change of reading
        // direction keeps its old side.
        fill.FillFromRight = parent.Engine.Ui.RightToLeft;
        fill.FillAmount = 0;
        return fill;
    }
}
