namespace Quillmoor.SoundGen.Music;

/// <summary>A note of a score; times are in eighth notes from the start of the loop.</summary>
/// <param name="Tremolo">Held with the santur's rapid repeated strokes.</param>
/// <param name="Grace">Preceded by a quick touch of the note above.</param>
internal readonly record struct ScoreNote(int Start, int Degree, int Length, bool Tremolo, bool Grace);
