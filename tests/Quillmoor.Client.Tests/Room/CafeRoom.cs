using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.UI;
using Quillmoor.Scenes;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Room;

/// <summary>The cafe floor on a screen of its own, with a lobby session whose state the test writes.</summary>
internal sealed class CafeRoom
{
    public CafeRoom(TestApp app, Action<LobbyStateData>? fill = null)
    {
        App = app;
        var session = new GameObject(app.Engine, "LobbySessionManager").AddComponent<LobbySessionManager>();
        GameServices.Register(session);
        State = session.State;
        State.CurrentLobbyId = 7;
        fill?.Invoke(State);
        var shell = ScreenShell.Create(app.Engine.Scenes.Active, "CafeScreen");
        Screen = shell.Content;
        Layout = CafeFloorBuilder.Build(shell.Content);
        app.Step();
        app.Engine.Ui.EnsureLayout();
    }

    public TestApp App { get; }

    public LobbyStateData State { get; }

    public GameObject Screen { get; }

    public CafeLayoutManager Layout { get; }

    public List<LobbySeatUi> Seats => Layout.GetSeatUis();

    public LobbySeatUi Seat(int number) => Seats[number - 1];

    /// <summary>Redraws the floor from the state, as the room screen does, and lays the screen out.</summary>
    public void Refresh()
    {
        Layout.RefreshSeats();
        Layout.ApplySkins(State.BackgroundSkin, State.SeatDesign, State.TableDesign, State.HostTableDesign);
        App.Step();
        App.Engine.Ui.EnsureLayout();
    }
}
