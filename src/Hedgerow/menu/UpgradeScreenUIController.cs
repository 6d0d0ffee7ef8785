using Hedgerow.Engine;
using Hedgerow.Engine.UI;

namespace Hedgerow.Menu;

/// <summary>The upgrade screen's references to its first three buy buttons (nothing reads them).</summary>
public sealed class UpgradeScreenUIController : Behaviour
{
    public Button? healthButton;
    public Button? damageButton;
    public Button? attackSpeedButton;
}
