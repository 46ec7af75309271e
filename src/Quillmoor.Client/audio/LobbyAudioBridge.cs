/*
 * Holds the sound ids for lobby events and plays them through the audio module. Enabling and
 * disabling the component switches the event handlers on and off through Listen; each handler ends
 * in Play, and reactions first go through OnReaction, which chooses the id by reaction type.
 */
using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Audio;

/// <summary>Gives lobby happenings their sounds, whoever caused them: joins, seats, chat, requests, reactions.</summary>
public sealed partial class LobbyAudioBridge : Component
{
    private bool _subscribed;

    public string memberJoined { get; set; } = "sfx.lobby.member_joined";
    public string memberLeft { get; set; } = "sfx.lobby.member_left";
    public string kicked { get; set; } = "sfx.lobby.kicked";
    public string hostTransferred { get; set; } = "sfx.lobby.host_transferred";
    public string seatTaken { get; set; } = "sfx.lobby.seat_taken";
    public string chatMessage { get; set; } = "sfx.lobby.chat_message";
    public string micChanged { get; set; } = "sfx.lobby.mic_changed";
    public string gameSwapRequest { get; set; } = "sfx.lobby.swap_request";
    public string godRequest { get; set; } = "sfx.lobby.god_request";
    public string lobbyClosed { get; set; } = "sfx.lobby.closed";
    public string reconnectOk { get; set; } = "sfx.lobby.reconnected";
    public string reconnectFailed { get; set; } = "sfx.lobby.reconnect_failed";
    public string reactionLike { get; set; } = "reaction.like";
    public string reactionDislike { get; set; } = "reaction.dislike";

    /// <summary>An emoji reaction plays this followed by the emoji's id.</summary>
    public string reactionEmojiPrefix { get; set; } = "reaction.emoji.";

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    /// <summary>
    /// An empty id plays nothing, so clearing one of the properties silences its event. The module
    /// is looked up on every call, so no reference to a destroyed one is kept.
    /// </summary>
    private void Play(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return;
        if (GameServices.Get<AudioModule>() is { } audio && audio.IsAlive())
            audio.Play(id);
    }

    private void OnReaction(LobbyEvents.ReactionReceived e)
    {
        // The type matches in any letter case, and a missing or unknown type plays nothing.
        switch ((e.ReactionType ?? "").ToLowerInvariant())
        {
            case "like":
                Play(reactionLike);
                break;
            case "dislike":
                Play(reactionDislike);
                break;
            // An emoji reaction without an id matches no case and stays silent. With the default
            // prefix, the id "heart" plays "reaction.emoji.heart"; the id's letter case is kept.
            case "emoji" when !string.IsNullOrEmpty(e.EmojiId):
                Play(reactionEmojiPrefix + e.EmojiId);
                break;
        }
    }
}
