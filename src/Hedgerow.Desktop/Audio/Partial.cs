namespace Hedgerow.Desktop.Audio;

/// <summary>One partial of a struck sound: frequency ratio, relative level and decay time constant in seconds.</summary>
public readonly record struct Partial(double Ratio, float Level, double Decay);
