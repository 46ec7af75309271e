/*
 * Gives each known error a fixed dotted key whose second part names its area, such as network,
 * auth, server, shop or lobby. Passed to ErrorCenter.ShowPopup, a key is recorded as the error's
 * code and also looked up in the string table. A key without a text there is shown to the player
 * as it stands, so a value changed here must be changed in the table too.
 */
namespace Quillmoor.Core.Errors;

/// <summary>Error keys by area; each is also the key of its text in the string table.</summary>
public static class ErrorCodes
{
    public const string NetworkTimeout = "error.network.timeout";
    public const string NetworkConnectionFailed = "error.network.connection_failed";
    public const string NetworkNoInternet = "error.network.no_internet";
    public const string AuthInvalidCredentials = "error.auth.invalid_credentials";
    public const string AuthSessionExpired = "error.auth.session_expired";
    public const string AuthAccountLocked = "error.auth.account_locked";
    public const string AuthPhoneTaken = "error.auth.phone_taken";
    public const string AuthUsernameTaken = "error.auth.username_taken";
    public const string AuthWeakPassword = "error.auth.weak_password";
    public const string AuthOtpExpired = "error.auth.otp_expired";
    public const string AuthOtpWrong = "error.auth.otp_wrong";
    public const string AuthNotVerified = "error.auth.not_verified";
    /// <summary>
    /// ErrorCenter.ShowApiError uses none of these keys: it reports under its own "api.error" and
    /// takes the player's text from the reply.
    /// </summary>
    public const string ServerUnknown = "error.server.unknown";
    public const string ServerInternal = "error.server.internal";
    public const string ServerBadRequest = "error.server.bad_request";
    public const string ShopNotEnoughGems = "error.shop.not_enough_gems";
    public const string ShopAlreadyOwned = "error.shop.already_owned";
    public const string ShopItemNotFound = "error.shop.item_not_found";
    public const string LobbyFull = "error.lobby.full";
    public const string LobbyBanned = "error.lobby.banned";
    public const string LobbyNotFound = "error.lobby.not_found";
    public const string LobbySeatTaken = "error.lobby.seat_taken";
    public const string LobbyBadPassword = "error.lobby.bad_password";
}
