using System.Globalization;
using System.Text.Json.Nodes;
using Quillmoor.Core.Json;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.Catalog;

// Creating, editing and deleting titles.
public sealed partial class LobbyTitleCatalog
{
    /// <summary>Asks for a new title; true when the server took it. Afterwards the list holds all the player's titles.</summary>
    public async Task<bool> Create(string? title)
    {
        if (string.IsNullOrWhiteSpace(title))
            return false;
        var ok = Accepted(await LobbyHttp.Send("POST", Path, Body(title)), CreateFailedMessage);
        if (ok)
            await Refresh(approvedOnly: false);
        return ok;
    }

    /// <summary>Renames a title; true when the server took it. The list is refreshed either way.</summary>
    public async Task<bool> UpdateTitle(int id, string title)
    {
        ArgumentNullException.ThrowIfNull(title);
        var ok = Accepted(await LobbyHttp.Send("PUT", ItemPath(id), Body(title)), UpdateFailedMessage);
        await Refresh(approvedOnly: false);
        return ok;
    }

    /// <summary>Deletes a title; true when the server took it. The list is refreshed either way.</summary>
    public async Task<bool> Delete(int id)
    {
        var ok = Accepted(await LobbyHttp.Send("DELETE", ItemPath(id), null), DeleteFailedMessage);
        await Refresh(approvedOnly: false);
        return ok;
    }

    private static string ItemPath(int id) => Path + "/" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The request body: the title alone, its double quotes turned into apostrophes.</summary>
    private static string Body(string title) => new JsonObject { ["title"] = title.Replace('"', '\'') }.ToJsonString(Json.Options);

    /// <summary>
    /// A reply counts when the request went through and its envelope says success (an empty body of a
    /// successful request counts too); otherwise the popup says why and the answer is false.
    /// </summary>
    private static bool Accepted(string? body, string failure)
    {
        if (body is null)
        {
            LobbyPopup.Show(PopupHelper.ErrorTitle, failure);
            return false;
        }
        if (body.Length == 0)
            return true;
        if (Json.Parse(body) is not JsonObject reply)
        {
            LobbyPopup.Show(PopupHelper.ErrorTitle, failure);
            return false;
        }
        if (reply.Member("success").AsBool())
            return true;
        LobbyPopup.Show(PopupHelper.ErrorTitle, reply.Member("error").AsText() ?? PopupHelper.ErrorTitle);
        return false;
    }
}
