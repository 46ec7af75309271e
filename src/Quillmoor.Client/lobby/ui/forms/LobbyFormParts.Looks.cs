/*
 * Builds the scenario section and the appearance section of a lobby form, and stores their
 * controls in the LobbyFormControls passed in. Scenarios prepares only the heading, the grid and a
 * card template; the cards come later, when the template is invoked for the catalogue's scenarios.
 * Looks builds its four pickers at once, each slider's range taken from the number of pictures in
 * its series. Picker and Chip make the single picker and the single card.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;

namespace Quillmoor.Lobby.UI;

// The scenario chips and the four skin pickers with their previews.
public static partial class LobbyFormParts
{
    public const string LooksTitle = "ظاهر کافه";
    public const string RoomCaption = "پس‌زمینه";
    public const string SeatCaption = "صندلی";
    public const string TableCaption = "میز";
    public const string HostTableCaption = "میز سازنده";
    public const float PictureHeight = 280;
    /// <summary>
    /// Must hold the whole picker: with the picture at 280, 120 remain for the caption, the slider
    /// and the gaps between them.
    /// </summary>
    public const float PickerHeight = 400;
    public const float ScenarioCardHeight = 156;

    public static void Scenarios(GameObject parent, LobbyFormControls controls)
    {
        var (card, heading) = Kit.Section(parent, "ScenarioSection", ScenarioTitle, "star");
        // Name and capacity start empty; in the create form, SelectScenario has them filled for
        // the chosen scenario.
        controls.ScenarioName = Kit.Line(heading, "txtScenarioName", "", TextKind.BodyBold, Palette.Gold);
        var capacity = Kit.Pill(heading, "txtScenarioCapacityPill", "", Palette.SurfaceSunken, Palette.GoldBright, latin: true);
        // The icon is created after the pill's own content, so it is moved to index 0 to stand
        // first.
        Kit.Icon(capacity.Back.GameObject, "CapacityIcon", "users", Palette.GoldBright, 28).GameObject.SetSiblingIndex(0);
        controls.ScenarioCapacity = capacity.Text;
        // A card per scenario of the catalogue, however many it holds, two to a row.
        controls.ScenarioCardRoot = Kit.Grid(card, "ScenarioChips", 2, Spacing.S, ScenarioCardHeight);
        // Created once and captured by the template, so all cards of this form share one group and
        // choosing one releases the other. A group made inside the lambda would leave each card on
        // its own.
        var group = new ToggleGroup();
        controls.ScenarioCardTemplate = grid => Chip(grid, ScenarioCards.CardPrefix, group).GameObject;
    }

    /// <summary>The room, chair, table and host table, two to a row, each a picture over its caption and slider.</summary>
    public static void Looks(GameObject parent, LobbyFormControls controls)
    {
        var resources = parent.Engine.Resources;
        var (card, _) = Kit.Section(parent, "LooksSection", LooksTitle, "armchair");
        var grid = Kit.Grid(card, "DesignPickers", 2, Spacing.M, PickerHeight);
        // Counts the pictures of a series, so adding a picture to it widens the slider without a
        // change here.
        int Designs(string prefix) => LobbySkinArt.Series(resources, prefix).Length;
        // The order is a contract: CreateLobbyPanelBuilder reads these entries by index, from 0
        // for the room to 3 for the host table.
        controls.Skins =
        [
            Picker(grid, "BackgroundSkin", RoomCaption, Designs(LobbySkinArt.Rooms)),
            Picker(grid, "SeatDesign", SeatCaption, Designs(LobbySkinArt.Seats)),
            Picker(grid, "TableDesign", TableCaption, Designs(LobbySkinArt.Tables)),
            Picker(grid, "HostTableDesign", HostTableCaption, Designs(LobbySkinArt.HostTables)),
        ];
    }

    /// <summary>
    /// Design numbers start at 1. Six designs give an enabled slider from 1 to 6; one design, or
    /// none, gives a range of 1 to 1 and a disabled slider, so the value still reads as 1.
    /// </summary>
    private static (Slider Slider, Image Preview) Picker(GameObject parent, string name, string caption, int designs)
    {
        // Inset so that the knobs of two sliders side by side never meet across the gap.
        var column = Kit.Column(parent, name + "Picker", Spacing.XS, new Thickness(Spacing.M, 0));
        var frame = Kit.Object(column, name + "Frame");
        Kit.Size(frame, height: PictureHeight);
        var well = Kit.Fill(frame, Palette.SurfaceSunken, Radii.M);
        well.OutlineColor = Palette.Line.WithAlpha(140);
        well.OutlineWidth = 2;
        // Clips the picture to the same corner radius as the well behind it.
        frame.AddComponent<RectMask>().CornerRadius = Radii.M;
        var preview = Kit.Object(frame, "img" + name + "Preview").AddComponent<Image>();
        preview.Rect.Stretch(Spacing.XS, Spacing.XS, Spacing.XS, Spacing.XS);
        preview.PreserveAspect = true;
        // The picture is only for show and must not catch pointer input.
        preview.RaycastTarget = false;
        Kit.Line(column, name + "Caption", caption, TextKind.Small, Palette.TextMuted, TextAlign.Center);
        var slider = Kit.Slider(column, "slider" + name, 1, Math.Max(1, designs), 1);
        // The value stands for a design number, so positions between two designs would have no
        // picture.
        slider.WholeNumbers = true;
        slider.Interactable = designs > 1;
        return (slider, preview);
    }

    /// <summary>A scenario choice: its key, its name and its seats, gold while chosen.</summary>
    private static Toggle Chip(GameObject parent, string name, ToggleGroup group)
    {
        var chip = Kit.Column(parent, name, 2, new Thickness(Spacing.M, Spacing.S), Alignment.Center);
        // Relies on Kit.Column having added the StackLayout; without it this line throws.
        chip.GetComponent<StackLayout>()!.MainAlign = Alignment.Center;
        var back = Kit.Fill(chip, Palette.SurfaceRaised, Radii.M);
        back.OutlineColor = Palette.Line;
        back.OutlineWidth = 2;
        var key = Kit.LatinLine(chip, name + "Key", "", TextKind.Caption, Palette.TextFaint);
        key.Align = TextAlign.Center;
        var title = Kit.Line(chip, name + "Name", "", TextKind.BodyBold, Palette.Text, TextAlign.Center);
        // Lets a long scenario name shrink, down to the small type size, to fit the card.
        title.ShrinkToSize = TypeScale.Small;
        var seats = Kit.Line(chip, name + "Seats", "", TextKind.Caption, Palette.TextMuted, TextAlign.Center);
        var toggle = chip.AddComponent<Toggle>();
        toggle.Group = group;
        toggle.TargetGraphic = back;
        // Repaints everything from the toggle's current state, so it can run at any time and in
        // any order. For the fill, being chosen outranks hover; for the outline, focus outranks
        // being chosen. A chosen, focused card is therefore gold with a bright gold outline, and
        // an unchosen, hovered one is lightened with the plain outline.
        void Show()
        {
            var on = toggle.IsOn;
            back.Color = on ? Palette.Gold : toggle.State == SelectionState.Hovered ? Palette.Lighten(Palette.SurfaceRaised, 0.1f) : Palette.SurfaceRaised;
            back.OutlineColor = toggle.State == SelectionState.Focused ? Palette.GoldBright : on ? Palette.GoldDeep : Palette.Line;
            title.Color = on ? Palette.TextOnGold : Palette.Text;
            seats.Color = on ? Palette.TextOnGold.WithAlpha(210) : Palette.TextMuted;
            key.Color = on ? Palette.TextOnGold.WithAlpha(180) : Palette.TextFaint;
        }
        // Both events are needed: this one follows the choice, the next follows hover and focus.
        toggle.ValueChanged += _ => Show();
        toggle.StateChanged += _ => Show();
        // Paints the starting look, as neither event has fired yet.
        Show();
        return toggle;
    }
}
