/*
 * Runs the voice test scene in a TestApp with canned HTTP replies, fake voice rooms and a
 * hand-driven audio device. The tests mostly work the screen as a user would, typing and clicking,
 * then read back the status label, the scene objects, the recorded requests and the state of the
 * fake room. SignIn has to come before Connect, because connecting without a login only shows a
 * prompt and sends no request. The app steps after most actions so that replies and room events
 * reach the screen.
 */
using Quillmoor.Client.Tests.Voice.Support;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Scenes;
using Quillmoor.TestSupport.App;
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Client.Tests.Voice;

public sealed class VoiceTestScreenTests : IDisposable
{
    /// <summary>
    /// The access token in this reply has to come back as the bearer token of the later room token
    /// request.
    /// </summary>
    private const string SignedIn = """{"success":true,"message":"ok","data":{"accessToken":"jwt.sara","playerId":7,"username":"sara"}}""";
    private readonly ManualAudioDevice _device = new();
    private readonly FakeVoiceRoomFactory _rooms = new("sara");
    private readonly TestApp _app;

    public VoiceTestScreenTests()
    {
        _app = new TestApp(audio: _device);
        // The fake factory is registered before the scene loads, so the screen finds it from its
        // first frame on.
        GameServices.Register<IVoiceRoomFactory>(_rooms);
        _app.Load(VoiceTestSceneBuilder.SceneName);
        _app.Step();
    }

    private TestLiveKitController Screen => _app.Engine.Scenes.FindFirst<TestLiveKitController>()!;

    private string Status => _app.Find("StatusText").GetComponent<Label>()!.Text;

    /// <summary>
    /// The caption names what the next press will do, so it reads OFF while the player talks and ON
    /// while the microphone is closed.
    /// </summary>
    private string MicCaption => _app.Find("MicButton").GetComponentInChildren<Label>()!.Text;

    /// <summary>
    /// Searches the trees under all roots by name and skips destroyed objects, so an empty list
    /// means that the screen really removed them.
    /// </summary>
    private List<GameObject> Objects(string name) => [.. _app.Engine.Scenes.AllRoots().SelectMany(Everything).Where(o => o.Name == name && !o.IsDestroyed)];

    private static IEnumerable<GameObject> Everything(GameObject root) => root.Children.SelectMany(Everything).Prepend(root);

    private void SignIn(string reply = SignedIn)
    {
        _app.Http.On(HttpMethod.Post, "/api/auth/login", 200, reply);
        // The blanks around the name are there for the trimming check; the request body must hold
        // the bare name.
        _app.Type("UsernameInput", " sara ");
        _app.Type("PasswordInput", "tea-at-night");
        _app.Click("LoginButton");
        _app.Step(2);
    }

    /// <summary>
    /// Carries a connection through to a joined room: the token reply creates the room, Join
    /// completes it, and the last step lets the screen react. It needs a reply that yields a room,
    /// so tests of refused tokens click the button themselves.
    /// </summary>
    private FakeVoiceRoom Connect(string tokenReply = """{"success":true,"message":"","data":"v1.test"}""")
    {
        _app.Http.On(HttpMethod.Get, "/api/livekit/token", 200, tokenReply);
        _app.Click("ConnectButton");
        _app.Step(2);
        var room = _rooms.Latest;
        room.Join();
        _app.Step();
        return room;
    }

    [Fact]
    public void The_screen_waits_ready_and_signs_in_with_the_trimmed_name()
    {
        Assert.Equal("Ready to Connect", Status);
        SignIn();

        Assert.Equal("Login Successful ✓", Status);
        var login = _app.Http.Requests.Single(r => r.Url.AbsolutePath == "/api/auth/login");
        // The whole body is compared as text, so the casing of each property, their order and the
        // empty deviceInfo are all fixed here.
        Assert.Equal("""{"Username":"sara","Password":"tea-at-night","deviceInfo":""}""", login.Body);
        _app.Screenshot("voice-test-signed-in");
    }

    /// <summary>
    /// The same refusal reads differently by status: with 200 the server's message is shown, with
    /// 401 only a general connection error. A body of null gives no message, so nothing follows the
    /// prefix.
    /// </summary>
    [Theory]
    [InlineData(200, """{"success":false,"message":"Invalid password"}""", "Login Error: Invalid password")]
    [InlineData(401, """{"success":false,"message":"Invalid password"}""", "Server Connection Error")]
    [InlineData(200, "null", "Login Error: ")]
    public void A_refused_sign_in_says_why(int status, string body, string expected)
    {
        _app.Http.On(HttpMethod.Post, "/api/auth/login", status, body);
        _app.Type("UsernameInput", "sara");
        _app.Type("PasswordInput", "x");
        _app.Click("LoginButton");
        _app.Step(2);
        Assert.Equal(expected, Status);
    }

    [Fact]
    public void A_name_of_blanks_counts_as_empty()
    {
        _app.Type("UsernameInput", "   ");
        _app.Type("PasswordInput", "x");
        _app.Click("LoginButton");
        // The status is read without a step in between, so the refusal has to happen within the
        // click itself.
        Assert.Equal("Enter username and password", Status);
        Assert.Empty(_app.Http.Requests);
    }

    [Fact]
    public void Connecting_before_signing_in_asks_for_it_and_sends_nothing()
    {
        _app.Click("ConnectButton");
        _app.Step();
        Assert.Equal("Please login first", Status);
        Assert.Empty(_app.Http.Requests);
    }

    [Fact]
    public void Connecting_again_leaves_the_room_first()
    {
        SignIn();
        var first = Connect();
        var second = Connect();
        Assert.True(first.WasLeft);
        Assert.False(second.WasLeft);
        // Only the player's own row may remain; rows left over from the first room would make two.
        Assert.Single(Objects("NameText"));
    }

    /// <summary>
    /// The second row carries a token although success is false, so the screen must judge by the
    /// flag and not by the presence of data.
    /// </summary>
    [Theory]
    [InlineData(200, """{"success":false,"message":"not allowed","data":null}""")]
    [InlineData(200, """{"success":false,"message":"not allowed","data":"v1.stale"}""")]
    [InlineData(500, """{"success":false}""")]
    public void A_token_reply_that_is_no_token_shows_the_token_error_and_joins_nothing(int status, string body)
    {
        SignIn();
        _app.Http.On(HttpMethod.Get, "/api/livekit/token", status, body);
        _app.Click("ConnectButton");
        _app.Step(2);

        Assert.Equal("Token Error", Status);
        Assert.Empty(_rooms.Rooms);
    }

    [Fact]
    public void Joining_lists_everyone_and_the_first_press_publishes_the_microphone_and_silences_the_others()
    {
        SignIn();
        var room = Connect();
        var omid = room.AddParticipant("omid", "PA_omid");
        var voice = room.AddTrack(omid, 0.25f);
        _app.Step();

        Assert.Equal("Room Connected Successfully ✓", Status);
        // Sorting makes the comparison independent of the order in which rows were added to the
        // scene.
        Assert.Equal(["omid", "sara (You)"], Objects("NameText").Select(o => o.GetComponent<Label>()!.Text).Order());
        Assert.Single(Objects("Remote_omid"));
        // The last request is the one for the room token, sent with the access token from the
        // login reply.
        Assert.Equal("Bearer jwt.sara", _app.Http.Requests.Last().Headers["Authorization"]);

        // Talking and listening exclude each other on this screen: opening the microphone disables
        // the remote track, and closing it enables the track again.
        Screen.ToggleMicrophone();
        var track = Assert.Single(room.CreatedTracks);
        Assert.Equal("user_mic", track.Name);
        Assert.True(track.IsPublished);
        Assert.False(track.IsMuted);
        Assert.False(voice.IsEnabled);
        Assert.Equal("Talking... (Everyone Muted)", Status);
        Assert.Equal("OFF", MicCaption);
        Assert.Equal(48_000, _device.CaptureRate());

        // The second press mutes the track that the first one published. Capture also stops, which
        // the device shows as a null rate.
        Screen.ToggleMicrophone();
        Assert.True(track.IsMuted);
        Assert.True(voice.IsEnabled);
        Assert.Null(_device.CaptureRate());
        Assert.Equal("Listening to everyone", Status);
        Assert.Equal("ON", MicCaption);
        _app.Screenshot("voice-test-in-room");
    }

    [Fact]
    public void The_microphone_button_does_nothing_before_the_room_is_joined()
    {
        SignIn();
        _app.Http.On(HttpMethod.Get, "/api/livekit/token", 200, """{"success":true,"data":"v1.test"}""");
        _app.Click("ConnectButton");
        _app.Step(2);
        // The room object exists by now but Join was never called on it, so the press must neither
        // create a track nor change the state.
        _app.Click("MicButton");

        Assert.Empty(_rooms.Latest.CreatedTracks);
        Assert.False(Screen.IsMicEnabled);
    }

    [Fact]
    public void A_track_subscribed_twice_leaves_one_playback_and_a_muted_one_shows_grey()
    {
        SignIn();
        var room = Connect();
        var omid = room.AddParticipant("omid", "PA_omid");
        var first = room.AddTrack(omid, 0.25f);
        // A second track from the same participant must not add a second Remote_omid object, or
        // that person would be played twice.
        room.AddTrack(omid, 0.1f);
        _app.Step();
        Assert.Single(Objects("Remote_omid"));

        // Both tracks are muted so that grey does not depend on which of the two the screen
        // follows. Unmuting the first alone must then turn the light green.
        foreach (var track in omid.Tracks.Cast<FakeRemoteAudioTrack>())
            room.ChangeMute(omid, track, muted: true);
        _app.Step();
        // The light is reached through the row that holds the name label, since every row has an
        // indicator of the same name.
        var light = Objects("NameText").Single(o => o.GetComponent<Label>()!.Text == "omid").Parent!.Find("SpeakingIndicator")!.GetComponent<Image>()!;
        Assert.Equal(new SkiaSharp.SKColor(128, 128, 128), light.Color);
        room.ChangeMute(omid, first, muted: false);
        _app.Step();
        Assert.Equal(new SkiaSharp.SKColor(0, 255, 0), light.Color);
    }

    [Fact]
    public void Leaving_clears_the_room_and_push_to_talk_starts_off_in_the_next()
    {
        SignIn();
        var room = Connect();
        room.AddTrack(room.AddParticipant("omid", "PA_omid"), 0.25f);
        _app.Step();
        // The microphone is open when the player leaves, so leaving has to stop the capture and
        // reset the caption as well.
        Screen.ToggleMicrophone();

        _app.Click("LeaveButton");
        _app.Step();
        Assert.Equal("Left the room", Status);
        Assert.True(room.WasLeft);
        Assert.Empty(Objects("NameText"));
        Assert.Empty(Objects("Remote_omid"));
        Assert.Empty(Objects("LiveKit_MicHolder"));
        Assert.Null(_device.CaptureRate());
        Assert.Equal("ON", MicCaption);

        var next = Connect();
        // If the talking state survived the move, this first press would close the microphone
        // instead of opening it.
        Screen.ToggleMicrophone();
        Assert.True(Screen.IsMicEnabled);
        Assert.False(next.CreatedTracks.Single().IsMuted);
    }

    public void Dispose() => _app.Dispose();
}
