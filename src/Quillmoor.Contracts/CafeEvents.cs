/*
 * Names the messages the server sends, so that a receiver can choose a handler by type. The nested
 * classes only group the constants: the group is not part of the text sent, so a value has to be
 * unique across all the groups. CafeActions names the traffic in the other direction.
 */
namespace Game.Shared.Contracts;

/// <summary>The <c>type</c> of server messages: the reply to a command, and the pushes by group.</summary>
public static class CafeEvents
{
    public const string Result = "Result";

    /// <summary>
    /// Within CafeEvents the plain name System means this class, so the namespace has to be written
    /// global::System there.
    /// </summary>
    public static class System
    {
        public const string Connected = "Connected";
        public const string Pong = "Pong";
        public const string HubError = "HubError";
    }

    public static class Snapshot
    {
        public const string LobbyState = "LobbyState";
        public const string SectionLobbyList = "SectionLobbyList";
        public const string LobbyClosed = "LobbyClosed";
        public const string HostTransferred = "HostTransferred";
        public const string BanListUpdated = "BanListUpdated";
    }

    public static class Small
    {
        public const string CafeChat = "CafeChat";
        public const string CafeEmoji = "CafeEmoji";
        /// <summary>
        /// Same text as CafeActions.PlayerReaction; only the direction tells the command from the
        /// push.
        /// </summary>
        public const string PlayerReaction = "PlayerReaction";
        public const string PlayerPingUpdated = "PlayerPingUpdated";
        public const string SpeakingStateUpdated = "SpeakingStateUpdated";
        public const string PresenceChanged = "PresenceChanged";
        public const string MicChanged = "MicChanged";
        public const string GodRequested = "GodRequested";
        public const string GameSwapRequested = "GameSwapRequested";
        public const string SeatChanged = "SeatChanged";
        public const string RoleAssigned = "RoleAssigned";
        public const string LobbySettingsChanged = "LobbySettingsChanged";
        public const string MuteChanged = "MuteChanged";
    }

    /// <summary>
    /// The values carry a "Member" prefix that the constants leave out: Joined is sent as
    /// "MemberJoined".
    /// </summary>
    public static class Member
    {
        public const string Joined = "MemberJoined";
        public const string Left = "MemberLeft";
        public const string Disconnected = "MemberDisconnected";
        public const string Reconnected = "MemberReconnected";
        public const string Removed = "MemberRemoved";
    }

    public static class Private
    {
        public const string Kicked = "Kicked";
        public const string MovedToSpectator = "MovedToSpectator";
        public const string MyPermissions = "MyPermissions";
        public const string ForceCloseMic = "ForceCloseMic";
    }

    public static class Reserved
    {
        public const string InviteCreated = "InviteCreated";
        public const string ReportCreated = "ReportCreated";
        public const string RoleChanged = "RoleChanged";
    }
}
