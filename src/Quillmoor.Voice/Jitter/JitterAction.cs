namespace Quillmoor.Voice.Jitter;

/// <summary>What to play for the next 20 ms of one speaker.</summary>
public enum JitterAction
{
    /// <summary>Nothing to play: the speaker is not sending, or the buffer is still filling.</summary>
    Silence,

    /// <summary>Decode the packet handed out.</summary>
    Play,

    /// <summary>The packet is lost but its successor is here: rebuild it from the successor handed out.</summary>
    RecoverFromNext,

    /// <summary>The packet is lost: let the decoder conceal it.</summary>
    Conceal,
}
