/*
 * Lifts one ban on request from a row. OnUnbanRequested, which Render gives to each row, checks
 * the id and the permission and asks through the confirm dialog when a live one is registered.
 * DoUnban then sends the request and, unless it is refused or fails, fetches the list again.
 */
using Quillmoor.Core.Json;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;
using Quillmoor.Lobby.Services;

namespace Quillmoor.Lobby.UI;

// Lifting a ban: the permission, a confirmation, the request, then the list again.
public sealed partial class CafeBanListPanel
{
    public const string UnbanTitle = "رفع بن";
    public const string UnbanQuestion = "این بازیکن از لیست بن خارج شود؟";
    public const string UnbanNo = "انصراف";
    public const string UnbanForbidden = "شما اجازه رفع بن ندارید.";
    public const string UnbanFailedTitle = "خطا";
    public const string UnbanFailed = "رفع بن انجام نشد.";

    public void OnUnbanRequested(long banId)
    {
        // Ids start at 1 here; anything lower is dropped without a message.
        if (banId <= 0)
            return;
        if (!PermissionChecker.HasPermission(Permission.Unban))
        {
            LobbyPopup.Show(UnbanTitle, UnbanForbidden);
            return;
        }
        if (GameServices.Get<CafeConfirmDialog>(silent: true) is not { IsDestroyed: false } confirm)
        {
            DoUnban(banId).Forget("BanList");
            return;
        }
        // The first text is the question's title and the third its confirming button, so both read
        // the same.
        confirm.Show(UnbanTitle, UnbanQuestion, UnbanTitle, UnbanNo, () => DoUnban(banId).Forget("BanList"));
    }

    /// <summary>Unbans in the current lobby, whichever tab the ban was on; a refusal leaves the list as it was.</summary>
    public async Task DoUnban(long banId)
    {
        // The lobby is looked up after the confirmation, so the request names the lobby current at
        // that moment. Without one, nothing is sent or shown.
        if (GameServices.Get<LobbyService>() is not { IsDestroyed: false } service
            || GameServices.Get<LobbySessionManager>()?.State is not { CurrentLobbyId: > 0 } state)
            return;
        try
        {
            var reply = await service.UnbanPlayer(state.CurrentLobbyId, banId);
            // Only an explicit false counts as a refusal; a null reply or one without the key goes
            // on to the refresh.
            if (reply is not null && reply.Has("success") && !reply.Member("success").AsBool())
            {
                LobbyPopup.Show(UnbanFailedTitle, CafeErrorPresenter.Resolve(LobbyRefusal.CodeOf(reply), LobbyRefusal.MessageOf(reply) ?? UnbanFailed));
                return;
            }
        }
        catch (Exception e)
        {
            Log.Warning("[BanList] unban failed: " + e.Message);
            LobbyPopup.Show(UnbanFailedTitle, UnbanFailed);
            return;
        }
        // The row is not removed by hand. If a fetch is already running, this call queues another
        // round, so a reply requested before the unban is not the last one drawn.
        await FetchAndRender();
    }
}
