using System.Text.Json.Nodes;
using Quillmoor.Core.Services;

namespace Quillmoor.Lobby.Core;

/// <summary>
/// A command the lobby server refused, told to the player who sent it: the Persian sentence of its
/// code when the app knows the code, else the server's own text. Every command a player sends from
/// the room and its dialogs goes through here, so that no refusal passes in silence.
/// </summary>
public static class LobbyRefusal
{
    /// <summary>Whether the reply says the command was refused.</summary>
    public static bool IsRefusal(JsonObject? reply) => reply is not null && LobbyReply.Success(reply) == false;

    public static string? CodeOf(JsonObject reply) => LobbyReply.TextOf(reply, "errorCode") ?? LobbyReply.TextOf(reply, "code");

    public static string? MessageOf(JsonObject reply) => NonEmpty(LobbyReply.TextOf(reply, "error")) ?? NonEmpty(LobbyReply.TextOf(reply, "message"));

    /// <summary>
    /// Shows a refusal in the popup; <paramref name="fallback"/> stands in for a server that gave no
    /// text. Away from the lobby screens, whose presenter knows the codes, the server's text is shown.
    /// </summary>
    public static void Tell(JsonObject? reply, string? fallback = null)
    {
        if (!IsRefusal(reply))
            return;
        var message = MessageOf(reply!) ?? fallback;
        if (GameServices.Get<ICafeErrorPresenter>(silent: true) is { } presenter)
            presenter.Show(CodeOf(reply!), message);
        else if (message is not null)
            LobbyPopup.Show(PopupHelper.ErrorTitle, message);
    }

    /// <summary>Sends a command and tells its refusal; a failure to send passes on to the caller.</summary>
    public static async Task Tell(Task<JsonObject> command) => Tell(await command);

    private static string? NonEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
