/*
 * Carries network-side changes to the frame thread as immutable records, which name participants
 * and tracks by sid rather than by object.
 */
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Voice.Relay;

/// <summary>A happening on the network side, queued for the frame thread.</summary>
internal abstract record RoomEvent;

internal sealed record StateChangedEvent(VoiceConnectionState State) : RoomEvent;

internal sealed record ParticipantJoinedEvent(string Sid, string Identity) : RoomEvent;

internal sealed record ParticipantLeftEvent(string Sid) : RoomEvent;

/// <summary>
/// Hands over the stream itself as well, since a sid could not give the frame thread the sound to
/// play.
/// </summary>
internal sealed record TrackAddedEvent(string ParticipantSid, string TrackSid, string Name, bool Muted, RemoteVoiceStream Stream)
    : RoomEvent;

internal sealed record TrackRemovedEvent(string ParticipantSid, string TrackSid) : RoomEvent;

internal sealed record TrackMutedEvent(string ParticipantSid, string TrackSid, bool Muted) : RoomEvent;
