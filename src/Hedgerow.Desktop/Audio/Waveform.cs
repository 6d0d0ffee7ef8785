namespace Hedgerow.Desktop.Audio;

public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A square with rounded edges: bright but without the harsh top end.</summary>
    SoftSquare,

    /// <summary>A sawtooth built from its first harmonics: buzzy, for voices.</summary>
    SoftSaw,
}
