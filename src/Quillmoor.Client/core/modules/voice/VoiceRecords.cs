/*
 * Records raised on the voice area's local hub; VoiceBridge forwards connection and microphone
 * records, but does not listen for ActiveSpeakersChangedInternalEvent.
 */
namespace Quillmoor.Modules.Voice;

public record struct VoiceConnectedInternalEvent(long LobbyId, DateTime ConnectedAtUtc);

public record struct VoiceDisconnectedInternalEvent(long LobbyId, DateTime DisconnectedAtUtc);

public record struct LocalMicStateChangedInternalEvent(bool IsOn, DateTime ChangedAtUtc);

public record struct ActiveSpeakersChangedInternalEvent(long[]? SpeakerIds, DateTime ChangedAtUtc);
