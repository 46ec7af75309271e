/*
 * Loads the bans of the selected tab and passes the reply to Render, or shows a status text when
 * there is nothing to draw. FetchAndRender is the way in, used after a tab switch and after an
 * unban; it repeats FetchOnce until no call has come in during the last round.
 */
using System.Text.Json.Nodes;
using Game.Shared.Contracts;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;
using Quillmoor.Lobby.Services;

namespace Quillmoor.Lobby.UI;

// Fetching the selected tab's list. One fetch runs at a time; a call during it asks for another
// round, and a reply whose tab is no longer selected, or that a newer round replaces, is not drawn.
public sealed partial class CafeBanListPanel
{
    public const string Fetching = "در حال دریافت...";
    public const string NoLobby = "لابی فعال نیست.";
    public const string NoGlobalRight = "اجازه مشاهده بن‌های سراسری را ندارید.";
    public const string FetchFailed = "خطا در دریافت لیست. دوباره تلاش کن.";

    /// <summary>
    /// Several calls during one fetch still add only a single further round.
    /// </summary>
    private bool _again;

    public bool IsLoading => _loading;

    public async Task FetchAndRender()
    {
        // This caller's task ends here, before the round it asked for has run, so awaiting it does
        // not mean the list is drawn.
        if (_loading)
        {
            _again = true;
            return;
        }
        _loading = true;
        try
        {
            do
            {
                // Cleared before the await, so that a call during the request is kept. The tab is
                // read afresh each round: choosing the global tab during a lobby fetch makes the
                // second round fetch the global bans.
                _again = false;
                await FetchOnce(_showingGlobal);
            }
            while (_again);
        }
        finally
        {
            _loading = false;
        }
    }

    private async Task FetchOnce(bool global)
    {
        ShowEmpty(Fetching);
        try
        {
            // The global tab needs a current lobby too, as this check comes before the tabs part
            // ways.
            if (GameServices.Get<LobbyService>() is not { IsDestroyed: false } service
                || GameServices.Get<LobbySessionManager>()?.State is not { CurrentLobbyId: > 0 } state)
            {
                ShowEmpty(NoLobby);
                return;
            }
            JsonObject reply;
            if (global)
            {
                if (!PermissionChecker.HasRawPermission(CafePerms.SystemUserBan))
                {
                    ShowEmpty(NoGlobalRight);
                    return;
                }
                reply = await service.ListGlobalBans();
            }
            else
            {
                reply = await service.ListBans(state.CurrentLobbyId);
            }
            // The tab alone is not enough: switching away and back during the request leaves it
            // equal, but sets the flag.
            if (global == _showingGlobal && !_again)
                Render(reply);
        }
        catch (Exception e)
        {
            // An exception from Render, such as for data that is no object, ends here as well.
            Log.Warning("[BanList] fetch failed: " + e.Message);
            if (global == _showingGlobal)
                ShowEmpty(FetchFailed);
        }
    }
}
