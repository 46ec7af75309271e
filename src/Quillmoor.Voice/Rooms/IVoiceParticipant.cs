namespace Quillmoor.Voice.Rooms;

public interface IVoiceParticipant
{
    /// <summary>The name the token was issued for; the lobby's user name.</summary>
    string Identity { get; }

    /// <summary>The room's id for this participant; it stays the same when the participant reconnects.</summary>
    string SessionId { get; }
}
