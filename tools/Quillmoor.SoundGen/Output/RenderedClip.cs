namespace Quillmoor.SoundGen.Output;

/// <summary>A finished clip as written, with its measured level.</summary>
internal sealed record RenderedClip(short[] Pcm, double Seconds, double RmsDb, double PeakDb, bool Limited);
