using System.Text.Json.Nodes;
using Quillmoor.Core.Json;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Lobby.Catalog;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.DTOs;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.UI;

// Building the "CreateLobby" request, sending it once, and reading the reply.
public sealed partial class CreateLobbyPanelController_New
{
    public const string NoTitleMessage = "نام تأییدشده‌ای برای لابی وجود ندارد.";
    public const string SocketDownMessage = "سوکت لابی وصل نیست. از منو دوباره وارد بخش شوید.";
    public const string CreateFailedMessage = "خطا در ساخت لابی";
    public const string DefaultScenario = "GodfatherClassic";

    /// <summary>True while a creation waits for its reply; further clicks are ignored meanwhile.</summary>
    private bool _creating;

    /// <summary>Seconds a new lobby takes for an empty timer field.</summary>
    public static IReadOnlyDictionary<string, int> DefaultSeconds { get; } = new Dictionary<string, int>
    {
        ["Talk"] = 50,
        ["Challenge"] = 40,
        ["Defense"] = 30,
        ["Voting"] = 30,
        ["Night"] = 30,
        ["Intro"] = 30,
        ["LastWords"] = 20,
        ["VantorNight"] = 30,
        ["CitizenNight"] = 30,
        ["ChaosDay"] = 45,
    };

    public void SendCreateLobbyRequest()
    {
        if (!_creating)
            Send().Forget("CreateLobby");
    }

    /// <summary>The request the form describes; the name is the selected option's text.</summary>
    public CreateLobbyFullRequest BuildRequest()
    {
        var scenario = SelectedScenario();
        var isPrivate = toggleIsPrivate?.IsOn ?? false;
        return new CreateLobbyFullRequest
        {
            lobbyName = dropdownLobbyName is { Options.Count: > 0 } names ? names.Options[names.Value] : null,
            hostPlayerId = LocalPlayer.Id(),
            isPrivate = isPrivate,
            password = isPrivate ? inputPassword?.Text : null,
            scenarioName = scenario?.Id ?? DefaultScenario,
            scenarioCapacity = scenario?.MaxPlayers ?? LobbyScenarioInfo.DefaultMaxPlayers,
            backgroundSkin = Design(sliderBackgroundSkin),
            seatDesign = Design(sliderSeatDesign),
            tableDesign = Design(sliderTableDesign),
            hostTableDesign = Design(sliderHostTableDesign),
            isVoiceEnabled = toggleVoiceEnabled?.IsOn ?? true,
            isChatEnabled = toggleChatEnabled?.IsOn ?? true,
            postGameReturnLoop = togglePostGameLoop?.IsOn ?? false,
            requireHostApprove = toggleRequireApprove?.IsOn ?? false,
            talkTime = LobbyFormRules.ReadTimer(inputTalkTime, DefaultSeconds["Talk"]),
            challengeTime = LobbyFormRules.ReadTimer(inputChallengeTime, DefaultSeconds["Challenge"]),
            defenseTime = LobbyFormRules.ReadTimer(inputDefenseTime, DefaultSeconds["Defense"]),
            votingTime = LobbyFormRules.ReadTimer(inputVotingTime, DefaultSeconds["Voting"]),
            nightTime = LobbyFormRules.ReadTimer(inputNightTime, DefaultSeconds["Night"]),
            introTime = LobbyFormRules.ReadTimer(inputIntroTime, DefaultSeconds["Intro"]),
            lastWordsTime = LobbyFormRules.ReadTimer(inputLastWordsTime, DefaultSeconds["LastWords"]),
            vantorNightTime = LobbyFormRules.ReadTimer(inputVantorNightTime, DefaultSeconds["VantorNight"]),
            citizenNightTime = LobbyFormRules.ReadTimer(inputCitizenNightTime, DefaultSeconds["CitizenNight"]),
            chaosDayTime = LobbyFormRules.ReadTimer(inputChaosDayTime, DefaultSeconds["ChaosDay"]),
            serverId = SelectedSection.Id,
            maxPlayers = 19,
        };
    }

    /// <summary>A reply names a new lobby unless it says <c>success: false</c>, whatever else it holds.</summary>
    public static bool Succeeded(JsonObject? reply)
    {
        if (reply is null || !reply.Member("success").AsBool(fallback: true))
            return false;
        var data = reply["data"] as JsonObject;
        return reply.Member("success").AsBool() || reply.Member("ok").AsBool() || reply.ContainsKey("lobbyId")
            || data?.ContainsKey("lobbyId") == true || data.Member("success").AsBool();
    }

    private async Task Send()
    {
        if (dropdownLobbyName is not { Options.Count: > 0 })
        {
            LobbyPopup.Show(PopupHelper.ErrorTitle, NoTitleMessage);
            return;
        }
        if (!LobbyFormRules.PasswordAccepted(toggleIsPrivate, inputPassword))
            return;
        var request = BuildRequest();
        var session = GameServices.Get<LobbySessionManager>(silent: true);
        if (GameServices.Get<LobbyService>(silent: true) is not { IsDestroyed: false, IsConnected: true } || session is not { IsDestroyed: false })
        {
            LobbyPopup.Show(PopupHelper.ErrorTitle, SocketDownMessage);
            return;
        }
        JsonObject? reply;
        SetCreating(true);
        try
        {
            reply = await session.CreateLobby(request);
        }
        catch (Exception e)
        {
            // The form went with its scene while the creation waited (a logout): nobody is there to be told.
            if (IsDestroyed)
                return;
            // No reply in time, or the socket went: the player hears of the connection, not of the command.
            if (LobbyCommandFailure.IsExpected(e))
                Log.Warning("[Create] CreateLobby failed: " + e.Message);
            else
                Log.Exception("[Create] CreateLobby failed: " + e.Message, e);
            LobbyPopup.Show(PopupHelper.ErrorTitle, ApiErrorParser.NoConnection);
            return;
        }
        finally
        {
            SetCreating(false);
        }
        if (IsDestroyed)
            return;
        if (!Succeeded(reply))
        {
            ShowFailure(reply);
            return;
        }
        createLobbyPanel?.SetActive(false);
        // .ci/e2e waits for this line: change its words only together with the script.
        Log.Info($"[Create] cafe open lobby={session.State.CurrentLobbyId} members={session.State.Members.Count}");
        LobbyRoomScreen.Open(lobbyRoomPanel, Engine);
    }

    private void SetCreating(bool creating)
    {
        _creating = creating;
        if (btnConfirmCreate is not null)
            btnConfirmCreate.Interactable = !creating;
    }

    /// <summary>The server's words for a refusal: its code's text when the app knows the code, else its own message.</summary>
    private static void ShowFailure(JsonObject? reply)
    {
        var data = reply?["data"] as JsonObject;
        var code = reply.Member("errorCode").AsText() ?? reply.Member("code").AsText();
        var message = reply.Member("error").AsText() ?? reply.Member("message").AsText() ?? data.Member("error").AsText() ?? CreateFailedMessage;
        CafeErrorPresenter.Show(PopupHelper.ErrorTitle, code, message);
    }

    private static int Design(Engine.UI.Controls.Slider? slider) => slider is null ? 1 : LobbyFormRules.Rounded(slider);
}
