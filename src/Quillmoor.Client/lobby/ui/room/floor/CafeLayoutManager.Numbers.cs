/*
 * Labels a table with the numbers of its seats, one token per direction from the table's centre.
 * BuildTables passes each result on as the next table's first number, which keeps the numbering
 * continuous across the floor.
 */
using System.Globalization;
using System.Numerics;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;

namespace Quillmoor.Lobby.UI;

public sealed partial class CafeLayoutManager
{
    /// <summary>Lays the numbers of one table's seats around its centre; returns the next free number.</summary>
    private int PlaceNumbers(Vector2 centre, int count, int first)
    {
        var parent = layerNumbers ?? layerTables ?? layoutRoot;
        if (parent is null)
            return count < 2 ? first + 1 : first + count;

        // The order top, right, bottom, left (or left, right for a couple) is the order in which
        // the floor plans list a table's seats; changing one alone would mislabel chairs.
        Vector2[] directions = count < 2 ? [Vector2.Zero]
            : count == 2 ? [new(-1, 0), new(1, 0)]
            : [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];
        // A lone number sits on the centre itself; otherwise an unset radius becomes 24.
        var distance = count < 2 ? 0 : numberCenterRadius > 0 ? numberCenterRadius : 24;

        var number = first;
        foreach (var direction in directions)
        {
            var token = numberTemplate?.Invoke(parent) ?? new GameObject(Engine, "SeatNo", parent);
            token.Name = "SeatNo_" + number;
            token.SetActive(true);
            var rect = token.Rect;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.Rotation = 0;
            rect.Scale = Vector2.One;
            // With centre (-240, 80), radius 44 and first 2, number 2 goes to (-240, 124), 3 to
            // (-196, 80), 4 to (-240, 36) and 5 to (-284, 80), before OnScreen converts them.
            rect.Position = OnScreen(centre + (distance * direction));
            if (numberBoxSize.LengthSquared() > 1)
                rect.Size = numberBoxSize;

            // Inactive children are searched too, and a token without a label, such as the bare
            // fallback object, gets one here.
            var text = token.GetComponentInChildren<Label>(includeInactive: true) ?? token.AddComponent<Label>();
            text.Text = number.ToString(CultureInfo.InvariantCulture);
            if (numberFontSize > 0)
                text.FontSize = numberFontSize;
            text.Align = TextAlign.Center;
            text.RaycastTarget = false;
            number++;
        }
        return number;
    }
}
