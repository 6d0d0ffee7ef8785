using System.Globalization;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.UI;
using Hedgerow.Persistence;

namespace Hedgerow.Progression;

/// <summary>
/// The run's daisy counter. Every credit is saved at once and added to the run's
/// tally; the label shows the saved total.
/// </summary>
public sealed class GoldController : Behaviour
{
    /// <summary>The daisy label of the run's screen.</summary>
    public Text? goldValue;

    private CoreController? _coreController;

    /// <summary>Credits daisies: to the saved total (written at once), to the label and to the run's tally.</summary>
    public void AddGold(int amount)
    {
        SaveHandler.AddToGold(amount);
        ShowAmount(SaveHandler.GetGold());
        if (_coreController?.currentRunValuesHolder is { } runValues)
        {
            runValues.gold += amount;
        }
    }

    /// <summary>The saved total.</summary>
    public int GetGoldAmount() => SaveHandler.GetGold();

    protected override void Awake() => _coreController = CoreController.Find(World);

    protected override void Start() => ShowAmount(GetGoldAmount());

    private void ShowAmount(int amount)
    {
        if (goldValue is not null)
        {
            goldValue.Value = amount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
