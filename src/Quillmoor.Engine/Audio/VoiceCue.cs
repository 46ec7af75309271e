namespace Quillmoor.Engine.Audio;

/// <summary>
/// One request to play, handed from the frame thread to the audio thread whole. A stream clip
/// comes with the buffer its samples are pulled into.
/// </summary>
internal sealed record VoiceCue(AudioClip Clip, long StartFrame, int Serial, float[]? StreamBuffer);
