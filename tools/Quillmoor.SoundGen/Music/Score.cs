using System.Globalization;

namespace Quillmoor.SoundGen.Music;

/// <summary>
/// Reads scores written as bars of 6/8 separated by "|", each note "degree/eighths" in
/// <see cref="ShurScale"/> degrees: "1/2" is E koron for a quarter, "-/2" a rest, a trailing "~"
/// holds the note in tremolo and a "^" after the degree adds a grace note from above.
/// </summary>
internal static class Score
{
    public const int EighthsPerBar = 6;

    public static IReadOnlyList<ScoreNote> Parse(string text)
    {
        var notes = new List<ScoreNote>();
        var bars = text.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var position = bar * EighthsPerBar;
            foreach (var token in bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var slash = token.IndexOf('/', StringComparison.Ordinal);
                if (slash < 1)
                {
                    throw new FormatException($"Bar {bar + 1}: \"{token}\" is not degree/eighths.");
                }
                var pitch = token[..slash];
                var tremolo = token.EndsWith('~');
                var length = int.Parse(token[(slash + 1)..].TrimEnd('~'), NumberStyles.None, CultureInfo.InvariantCulture);
                if (pitch != "-")
                {
                    var grace = pitch.EndsWith('^');
                    var degree = int.Parse(pitch.TrimEnd('^'), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
                    notes.Add(new ScoreNote(position, degree, length, tremolo, grace));
                }
                position += length;
            }
            if (position != (bar + 1) * EighthsPerBar)
            {
                throw new FormatException($"Bar {bar + 1} holds {position - (bar * EighthsPerBar)} eighths, not {EighthsPerBar}.");
            }
        }
        return notes;
    }

    public static int Bars(string text) => text.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Length;
}
