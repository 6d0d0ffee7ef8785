using System.Globalization;
using Hedgerow.Engine;
using Hedgerow.Engine.UI;
using Hedgerow.Persistence;

namespace Hedgerow.Progression;

/// <summary>
/// A daisy label of the menu: shows the saved total. The menu has several (its screens
/// each show one), so a label reads the total again whenever its screen shows, and a
/// purchase on one screen is seen on the others.
/// </summary>
public sealed class GoldUIHandler : Behaviour
{
    public Text? goldAmount;

    /// <summary>Writes the saved total into the label (whenever it shows and after each purchase).</summary>
    public void UpdateAmount()
    {
        if (goldAmount is not null)
        {
            goldAmount.Value = SaveHandler.GetGold().ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnEnable() => UpdateAmount();
}
