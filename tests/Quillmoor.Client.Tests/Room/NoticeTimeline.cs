using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Lobby.UI;
using Quillmoor.TestSupport.App;
using SkiaSharp;

namespace Quillmoor.Client.Tests.Room;

/// <summary>One notice as the player saw it: from the first frame its text was visible until it was gone.</summary>
internal sealed record SeenNotice(string Text, SKColor Color, double From, double To)
{
    public double Seconds => To - From;
}

/// <summary>A room's notice line on an otherwise empty screen, watched frame by frame on the real clock.</summary>
internal sealed class NoticeTimeline
{
    private const double Frame = 1.0 / 120;
    private readonly TestApp _app;
    private readonly List<SeenNotice> _seen = [];
    private string? _current;
    private SKColor _color;
    private double _since;

    public NoticeTimeline(TestApp app)
    {
        _app = app;
        Screen = new GameObject(app.Engine, "Screen");
        Screen.Rect.Stretch();
        Screen.AddComponent<Canvas>();
        Room = new GameObject(app.Engine, "RoomPanel", Screen);
        Queue = LobbyHudBuilder.Build(Screen);
        app.Step();
    }

    public GameObject Screen { get; }

    /// <summary>Stands for the room's own panel, which the room hides when it returns to the list.</summary>
    public GameObject Room { get; }

    public LobbyHudQueue Queue { get; }

    public Label Line => Queue.txtHUDMessage!;

    public double Now => _app.Engine.Time.RealTime;

    public IReadOnlyList<SeenNotice> Seen => _seen;

    public IEnumerable<string> SeenTexts => _seen.Select(s => s.Text);

    public void Enqueue(params LobbyHudMessage[] messages)
    {
        foreach (var message in messages)
            Queue.Enqueue(message);
        Observe();
    }

    /// <summary>Moves real time on, noting what the line shows in every frame.</summary>
    public void Run(double seconds)
    {
        var until = Now + seconds;
        while (Now < until - 1e-9)
        {
            _app.Clock.Advance(Frame);
            _app.Engine.Step();
            Observe();
        }
    }

    /// <summary>Runs until nothing shows or waits.</summary>
    public void RunToEnd(double limit = 120)
    {
        var until = Now + limit;
        while ((Queue.IsBusy || _current is not null) && Now < until)
            Run(Frame);
    }

    private void Observe()
    {
        var visible = Line.GameObject.ActiveInHierarchy && Line.Color.Alpha > 0 ? Line.Text : null;
        if (visible == _current)
            return;
        if (_current is not null)
            _seen.Add(new SeenNotice(_current, _color, _since, Now));
        _current = visible;
        _color = Line.Color.WithAlpha(255);
        _since = Now;
    }
}
