using Hedgerow.Engine;
using Hedgerow.Engine.UI;

namespace Hedgerow.Menu;

/// <summary>A hero's start button: it names the text that tells how the hero unlocks (nothing reads it).</summary>
public sealed class HeroButtonHandler : Behaviour
{
    public Text? unlockDescription;
}
