using System.Globalization;

namespace Hedgerow.Desktop.Audio;

/// <summary>
/// Reads the music's written parts: notes as "E5:.5" (name, octave, length in beats), rests as
/// "r:1", bars separated by "|". A bar that does not add up to its metre is a writing mistake and fails.
/// </summary>
public static class Score
{
    private static readonly int[] NaturalSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static List<ScoreNote> Melody(string text, int beatsPerBar)
    {
        var notes = new List<ScoreNote>();
        var bars = text.Split('|');
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var beat = 0.0;
            foreach (var token in bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var colon = token.IndexOf(':');
                if (colon < 0)
                {
                    throw new FormatException($"Note '{token}' in bar {bar + 1} has no length.");
                }

                var length = double.Parse(token[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture);
                var name = token[..colon];
                if (name != "r")
                {
                    notes.Add(new ScoreNote(bar * beatsPerBar + beat, length, Midi(name)));
                }

                beat += length;
            }

            if (Math.Abs(beat - beatsPerBar) > 1e-9)
            {
                throw new FormatException($"Bar {bar + 1} holds {beat} beats, not {beatsPerBar}.");
            }
        }

        return notes;
    }

    /// <summary>MIDI number of a name such as "C4" (60), "F#5" or "Bb3".</summary>
    public static int Midi(string name)
    {
        var letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G')
        {
            throw new FormatException($"'{name}' is not a note.");
        }

        var semitone = NaturalSemitones[letter - 'A'];
        var i = 1;
        while (i < name.Length && (name[i] == '#' || name[i] == 'b'))
        {
            semitone += name[i] == '#' ? 1 : -1;
            i++;
        }

        var octave = int.Parse(name[i..], CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + semitone;
    }

    /// <summary>
    /// The notes of a chord symbol ("G", "Em", "D7", "Am7") from its root in <paramref name="octave"/>
    /// upwards: root, third, fifth and, for a seventh chord, the minor seventh.
    /// </summary>
    public static int[] Chord(string symbol, int octave)
    {
        var i = 1;
        while (i < symbol.Length && (symbol[i] == '#' || symbol[i] == 'b'))
        {
            i++;
        }

        var root = Midi(symbol[..i] + octave.ToString(CultureInfo.InvariantCulture));
        var quality = symbol[i..];
        var minor = quality.StartsWith('m');
        var seventh = quality.EndsWith('7');
        var third = root + (minor ? 3 : 4);
        return seventh ? [root, third, root + 7, root + 10] : [root, third, root + 7];
    }
}
