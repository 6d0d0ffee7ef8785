/*
 * Checks how Score reads music written as text. Note names become MIDI numbers, chord symbols
 * become rising lists of them, and melody text becomes notes with a start and a length in beats,
 * each bar checked against the metre.
 */
using Hedgerow.Desktop.Audio;

namespace Hedgerow.Desktop.Tests.Audio;

public sealed class ScoreTests
{
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#5", 78)]
    [InlineData("Bb3", 58)]
    [InlineData("G#4", 68)]
    public void Note_names_read_as_midi_numbers(string name, int midi) => Assert.Equal(midi, Score.Midi(name));

    [Theory]
    [InlineData("G", 3, new[] { 55, 59, 62 })]
    [InlineData("Em", 4, new[] { 64, 67, 71 })]
    [InlineData("D7", 3, new[] { 50, 54, 57, 60 })]
    public void Chord_symbols_read_as_their_notes(string symbol, int octave, int[] notes) =>
        Assert.Equal(notes, Score.Chord(symbol, octave));

    [Fact]
    public void A_melody_places_notes_on_their_beats_and_skips_rests()
    {
        var notes = Score.Melody("C5:1 r:.5 D5:.5 E5:1 | G5:3", 3);

        Assert.Equal([new ScoreNote(0, 1, 72), new ScoreNote(1.5, 0.5, 74), new ScoreNote(2, 1, 76), new ScoreNote(3, 3, 79)], notes);
    }

    /// <summary>
    /// The first two rows hold a bar of 2 and one of 4 beats against a metre of 3; the last has a
    /// note with no length.
    /// </summary>
    [Theory]
    [InlineData("C5:1 D5:1 | E5:3")]
    [InlineData("C5:1 D5:1 E5:1 F5:1")]
    [InlineData("C5 D5:2")]
    public void A_bar_that_does_not_fill_its_metre_is_refused(string text) =>
        Assert.Throws<FormatException>(() => Score.Melody(text, 3));
}
