namespace Hedgerow.Desktop.Audio;

/// <summary>One note of a part: where it starts and how long it lasts (in beats), and its MIDI pitch.</summary>
public readonly record struct ScoreNote(double Beat, double Beats, int Midi);
