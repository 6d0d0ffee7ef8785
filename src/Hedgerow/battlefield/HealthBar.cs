using Hedgerow.Engine.UI;

namespace Hedgerow.Battlefield;

/// <summary>
/// The one health-bar update of the farm, the lane goals and the enemies: the bar's
/// slider shows the health as a fraction of full health. A bar whose full health is
/// not above 0 shows empty instead of dividing by zero.
/// </summary>
public static class HealthBar
{
    public static void Show(Slider? slider, float health, float fullHealth)
    {
        if (slider is null || slider.IsGone)
        {
            return;
        }

        slider.Value = fullHealth > 0f ? health / fullHealth : 0f;
    }
}
