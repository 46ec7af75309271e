/*
 * Receives the messages the push client raises, once Initialize has subscribed OnMessageReceived,
 * and writes one log line for each whose data map carries a known "type". The type picks the
 * handler, and the handlers read their fields through GetDataValue.
 */
using Quillmoor.Engine.Logging;

public sealed partial class FirebaseNotificationManager
{
    /// <summary>Sorts a data message by its "type"; the app takes no action on any type yet.</summary>
    public void OnMessageReceived(PushMessage message)
    {
        // A message may lack the notification part or its texts; turning them into "" lets the
        // handlers read Length without a null test.
        var title = message.Notification?.Title ?? "";
        var body = message.Notification?.Body ?? "";
        if (message.Data is not { Count: > 0 } data)
            return;
        HandleNotificationData(data, title, body);
    }

    private static void HandleNotificationData(IReadOnlyDictionary<string, string> data, string title, string body)
    {
        if (!data.TryGetValue("type", out var type))
            return;
        // Types are compared exactly, case included; an unknown one matches no case and leaves no
        // log line.
        switch (type)
        {
            case "friend_request": HandleFriendRequest(data); break;
            case "private_message": HandlePrivateMessage(data); break;
            case "lobby_invite": HandleLobbyInvite(data); break;
            case "admin_broadcast": HandleAdminBroadcast(data, title, body); break;
            case "system": HandleSystemNotification(data, title, body); break;
        }
    }

    private static void HandleFriendRequest(IReadOnlyDictionary<string, string> data) =>
        Log.Info($"[Push] friend_request sender={GetDataValue(data, "senderId")} name={GetDataValue(data, "senderName")} request={GetDataValue(data, "requestId")}");

    private static void HandlePrivateMessage(IReadOnlyDictionary<string, string> data) =>
        Log.Info($"[Push] private_message conversation={GetDataValue(data, "conversationId")} sender={GetDataValue(data, "senderId")}");

    private static void HandleLobbyInvite(IReadOnlyDictionary<string, string> data) =>
        Log.Info($"[Push] lobby_invite lobby={GetDataValue(data, "lobbyId")} inviter={GetDataValue(data, "inviterName")}");

    /// <summary>
    /// Logs whether the texts are present, not the texts themselves. The key count includes "type",
    /// so a map of "type" and one other entry logs keys=2.
    /// </summary>
    private static void HandleAdminBroadcast(IReadOnlyDictionary<string, string> data, string title, string body) =>
        Log.Info($"[Push] admin_broadcast keys={data.Count} title={title.Length > 0} body={body.Length > 0}");

    private static void HandleSystemNotification(IReadOnlyDictionary<string, string> data, string title, string body) =>
        Log.Info($"[Push] system keys={data.Count} title={title.Length > 0} body={body.Length > 0}");

    /// <summary>
    /// A missing key becomes "", so the log line keeps its shape, as in "sender= name=".
    /// </summary>
    private static string GetDataValue(IReadOnlyDictionary<string, string> data, string key) => data.TryGetValue(key, out var value) ? value : "";
}
