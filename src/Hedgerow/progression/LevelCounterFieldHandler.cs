using Hedgerow.Core;
using Hedgerow.Engine;

namespace Hedgerow.Progression;

/// <summary>The run level as a row of wheat on the field: after each card pick one stalk stands per level reached.</summary>
public sealed class LevelCounterFieldHandler : Behaviour
{
    /// <summary>The stalks, in the order they come up; set in the scene data.</summary>
    public GameObject[] wheat = [];

    private CoreController? _coreController;

    /// <summary>Brings the wheat up to the current level (as many stalks as there are, at most).</summary>
    public void EnableNextOne() => ShowStalks(_coreController?.playerExperienceController?.GetCurrentLevel() ?? 1);

    protected override void Awake() => _coreController = CoreController.Find(World);

    protected override void Start()
    {
        if (_coreController?.devConfig is { setStartingLevel: true } dev)
        {
            ShowStalks(dev.startingLevel);
        }
    }

    private void ShowStalks(int count)
    {
        var shown = Math.Min(count, wheat.Length);
        for (var i = 0; i < shown; i++)
        {
            wheat[i].SetActiveIfAlive(true);
        }
    }
}
