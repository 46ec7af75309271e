/*
 * Builds one lobby seat in a screen shell on the app's active scene and steps the app once, so
 * that tests can fill the seat through Occupy and read in Taps the seat numbers its taps report.
 */
using Quillmoor.Lobby.UI;
using Quillmoor.Scenes;
using Quillmoor.TestSupport.App;
using Quillmoor.Theme;

namespace Quillmoor.Client.Tests.Room;

/// <summary>One seat widget, as the room builds it, alone in the middle of a screen.</summary>
internal sealed class SeatOnScreen
{
    public SeatOnScreen(TestApp app)
    {
        App = app;
        var shell = ScreenShell.Create(app.Engine.Scenes.Active, "SeatScreen");
        Seat = Kit.Seat(shell.Content, "Seat");
        Seat.SetupSeat(5, (number, _) => Taps.Add(number));
        app.Step();
    }

    public TestApp App { get; }

    public LobbySeatUi Seat { get; }

    public List<int> Taps { get; } = [];

    /// <summary>
    /// Lets a test name just the values it cares about; the others, such as the 42, stay fixed.
    /// </summary>
    public void Occupy(string name = "Darya", int ping = 120, bool connected = true, string gameSeat = "-",
        string badge = "", string badgeColor = "", bool showBadge = false) =>
        Seat.UpdateOccupant(name, 42, 0, false, false, gameSeat, false, false, 0, ping, false, connected, badge, badgeColor, "", showBadge);
}
