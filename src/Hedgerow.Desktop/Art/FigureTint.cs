using Raylib_cs;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// How a creature figure shows the tint game code gives it. Statuses and hit flashes use
/// pure colours (frozen is full blue); multiplied as they stand they would flatten a coat
/// to one dark shade. Figures take the tint halfway to white instead, so the colour reads
/// and the coat's patterns, belly and eyes still show; the figure cache then lays the
/// (softened) colour over the coat.
/// </summary>
public static class FigureTint
{
    // Share of the way from the given colour to white; greys and white stay as they are.
    private const float TowardsWhite = 0.55f;

    public static Color Soften(Color tint)
    {
        if (tint.R == tint.G && tint.G == tint.B)
        {
            return tint;
        }

        return new Color(Lift(tint.R), Lift(tint.G), Lift(tint.B), tint.A);
    }

    private static byte Lift(byte channel) => (byte)(channel + ((255 - channel) * TowardsWhite) + 0.5f);
}
