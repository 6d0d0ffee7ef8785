using Hedgerow.Core.Configs;
using Hedgerow.Engine;

namespace Hedgerow.Battlefield;

/// <summary>Shows the element of a shooting lane goal: one icon for each of the five turret elements.</summary>
public sealed class LaneGoalIconHandler : Behaviour
{
    public GameObject? slow;
    public GameObject? fire;
    public GameObject? ice;
    public GameObject? poison;
    public GameObject? electro;

    /// <summary>Shows the icon of the element and hides the others; any other kind hides all five.</summary>
    public void SetIconBasedOnBulletType(BulletType bulletType)
    {
        slow.SetActiveIfAlive(bulletType == BulletType.Slow);
        fire.SetActiveIfAlive(bulletType == BulletType.Fire);
        ice.SetActiveIfAlive(bulletType == BulletType.Ice);
        poison.SetActiveIfAlive(bulletType == BulletType.Poison);
        electro.SetActiveIfAlive(bulletType == BulletType.Electro);
    }
}
