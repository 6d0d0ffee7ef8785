namespace Hedgerow.Engine.UI;

/// <summary>
/// A picture filling its rect: a named procedural drawing (empty: a plain
/// rectangle in the colour). A filled image shows only the left
/// <see cref="FillAmount"/> of itself (bars).
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public string SpriteKey { get; set; } = string.Empty;

    /// <summary>Draws only the part given by <see cref="FillAmount"/>, from the left.</summary>
    public bool Filled { get; set; }

    /// <summary>0 to 1, the shown fraction of a filled image.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
