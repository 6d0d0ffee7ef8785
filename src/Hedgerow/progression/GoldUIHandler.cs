using System.Globalization;
using Hedgerow.Engine;
using Hedgerow.Engine.UI;
using Hedgerow.Persistence;

namespace Hedgerow.Progression;

/// <summary>The daisy label of the upgrade screen: shows the saved total.</summary>
public sealed class GoldUIHandler : Behaviour
{
    public Text? goldAmount;

    /// <summary>Writes the saved total into the label (at the start and after each purchase).</summary>
    public void UpdateAmount()
    {
        if (goldAmount is not null)
        {
            goldAmount.Value = SaveHandler.GetGold().ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Start() => UpdateAmount();
}
