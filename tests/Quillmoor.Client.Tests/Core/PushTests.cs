/*
 * Checks push registration by FirebaseNotificationManager: asking for a token, uploading it,
 * retrying, and sorting the data messages. Start wires the manager to a FakePush and a canned
 * upload route, and the tests then move the clock with Advance, so no real time passes. Two tests
 * add the manager without a fake client, to see the desktop behaviour and the handling of
 * messages.
 */
using Quillmoor.Core.Services;
using Quillmoor.Engine.Net;
using Quillmoor.Engine.Scenes;
using Quillmoor.Modules.Notifications;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Core;

public sealed class PushTests
{
    [Fact]
    public void A_token_at_the_first_request_is_uploaded_once_with_the_device()
    {
        using var app = new TestApp();
        var push = Start(app, new FakePush { Tokens = { "fcm-1" } });
        app.Advance(2.1);

        Assert.Equal("fcm-1", push.FcmToken);
        var upload = Assert.Single(app.Http.Requests, r => r.Url.AbsolutePath == FirebaseNotificationManager.UploadEndpoint);
        Assert.Equal("""{"fcmToken":"fcm-1","deviceName":"test-host","deviceModel":"headless","osVersion":"Linux"}""", upload.Body);
        Assert.True(push.CanReceivePush());
    }

    [Fact]
    public void Failed_requests_are_retried_eight_times_with_growing_waits_then_stop()
    {
        using var app = new TestApp();
        var client = new FakePush();
        Start(app, client);
        app.Advance(2.1);
        // Each wait is 1.7 times the one before, up to 45 seconds: 3, 5.1, 8.67 and so on to
        // 42.60, after which 72.4 is cut to 45.
        double[] waits = [3, 5.1, 8.67, 14.74, 25.06, 42.60, 45, 45];
        foreach (var wait in waits)
        {
            var asked = client.Requests;
            // The extra 0.12 seconds carries the clock just past the wait, so that exactly one
            // more request falls in this turn.
            app.Advance(wait + 0.12);
            Assert.Equal(asked + 1, client.Requests);
        }
        app.Advance(60);
        // The first request and eight retries make nine; 60 seconds is longer than the longest
        // wait, so a tenth would have shown.
        Assert.Equal(9, client.Requests);
    }

    [Fact]
    public void The_desktop_client_is_unavailable_so_nothing_is_set_up_and_the_provider_finds_the_manager()
    {
        using var app = new TestApp();
        var push = new GameObject(app.Engine, "Push").AddComponent<FirebaseNotificationManager>();
        // Goes beyond the 2.1 seconds in which the other tests see the first request, so that
        // silence here means something.
        app.Advance(3);
        Assert.False(push.IsInitialized());
        Assert.Empty(app.Http.Requests);

        var module = new NotificationsModule();
        // The task is not awaited, so the provider has to be registered by the time the call
        // returns.
        _ = module.InitAsync();
        Assert.IsType<FirebaseNotificationProvider>(GameServices.Get<INotificationProvider>());
    }

    [Theory]
    [InlineData("lobby_invite", "[Push] lobby_invite lobby=31 inviter=sara")]
    [InlineData("Lobby_Invite", null)]
    [InlineData(null, null)]
    public void Data_messages_are_sorted_by_their_exact_type(string? type, string? line)
    {
        using var app = new TestApp();
        var push = new GameObject(app.Engine, "Push").AddComponent<FirebaseNotificationManager>();
        var data = new Dictionary<string, string> { ["lobbyId"] = "31", ["inviterName"] = "sara" };
        // For null the entry is left out altogether, which tests a message without a type and not
        // one with an empty type.
        if (type is not null)
            data["type"] = type;
        push.OnMessageReceived(new PushMessage(data));
        var pushed = app.Engine.Log.Recent.Where(e => e.Message.StartsWith("[Push]", StringComparison.Ordinal)).Select(e => e.Message);
        Assert.Equal(line is null ? [] : [line], pushed);
    }

    /// <summary>
    /// Backend address, ApiClient and upload route have to stand before the manager starts, since a
    /// token is uploaded as soon as it arrives. The host is therefore inactive while the manager is
    /// added, and is switched on last.
    /// </summary>
    private static FirebaseNotificationManager Start(TestApp app, FakePush client)
    {
        BackendSelector.ConfigInstance = BackendConfig.For(["http://127.0.0.1:5280"]);
        new GameObject(app.Engine, "Api").AddComponent<ApiClient>();
        app.Http.On(HttpMethod.Post, FirebaseNotificationManager.UploadEndpoint, 200, """{"success":true}""");
        var host = new GameObject(app.Engine, "Push");
        host.SetActive(false);
        var push = host.AddComponent(new FirebaseNotificationManager { Client = client });
        host.SetActive(true);
        app.Step();
        return push;
    }

    /// <summary>
    /// Reports push as available and counts the token requests. With a token in Tokens each request
    /// returns the first one; with none it fails, which drives the retries.
    /// </summary>
    private sealed class FakePush : IPushClient
    {
        public List<string> Tokens { get; } = [];

        public int Requests { get; private set; }

        public bool TokenRegistrationOnInitEnabled { get; set; }

        public event Action<string>? TokenReceived;

        public event Action<PushMessage>? MessageReceived;

        public Task<PushAvailability> CheckDependenciesAsync() => Task.FromResult(PushAvailability.Available);

        public Task<string> GetTokenAsync()
        {
            Requests++;
            return Tokens.Count > 0 ? Task.FromResult(Tokens[0]) : Task.FromException<string>(new InvalidOperationException("no token"));
        }

        /// <summary>
        /// Creates no channel; it only reads the two events, which the interface demands and this
        /// fake never raises.
        /// </summary>
        public void CreateNotificationChannel(PushChannel channel) => _ = (TokenReceived, MessageReceived);
    }
}
