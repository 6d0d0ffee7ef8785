namespace Hedgerow.Desktop.Audio;

/// <summary>A claimed slot: the take to play, the take it held before (-1 if none) and the sounding's generation.</summary>
internal readonly record struct Claim(int Slot, int Take, int PreviousTake, int Generation);
