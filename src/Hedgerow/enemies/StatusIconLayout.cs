using Hedgerow.Core.Configs;
using Hedgerow.Engine;

namespace Hedgerow.Enemies;

/// <summary>
/// The enemy's row of status icons: one icon per status, shown while the status is on
/// the enemy, the shown ones laid out as a row centred on the row's origin in list order.
/// </summary>
public sealed class StatusIconLayout : Behaviour
{
    /// <summary>Distance between the centres of neighbouring shown icons, in the row's local units.</summary>
    public float spacing = 50f;

    /// <summary>The icons in icon-index order; set in the template.</summary>
    public List<Transform> statusIcons = new();

    public void EnableIcon(EnemyStatus status) => EnableIcon(GetIconIndexForStatus(status));

    public void EnableIcon(int index)
    {
        if (index < 0 || index >= statusIcons.Count)
        {
            return;
        }

        statusIcons[index].GameObject.SetActive(true);
        UpdateLayout();
    }

    public void DisableIconForStatus(EnemyStatus status) => DisableIcon(GetIconIndexForStatus(status));

    /// <summary>Hides every icon.</summary>
    public void Reset()
    {
        foreach (var icon in statusIcons)
        {
            icon.GameObject.SetActive(false);
        }

        UpdateLayout();
    }

    /// <summary>Places the shown icons (own active flag) spacing apart, centred on the origin; hidden ones keep their place.</summary>
    public void UpdateLayout()
    {
        var shown = 0;
        foreach (var icon in statusIcons)
        {
            if (icon.GameObject.ActiveSelf)
            {
                shown++;
            }
        }

        var i = 0;
        foreach (var icon in statusIcons)
        {
            if (!icon.GameObject.ActiveSelf)
            {
                continue;
            }

            var position = icon.LocalPosition;
            position.X = (spacing * i) - (spacing * (shown - 1) * 0.5f);
            icon.LocalPosition = position;
            i++;
        }
    }

    /// <summary>
    /// Hides the icons when the enemy is created (not at its first frame), so that a
    /// status given in between keeps its icon.
    /// </summary>
    protected override void Awake()
    {
        foreach (var icon in statusIcons)
        {
            icon.GameObject.SetActive(false);
        }
    }

    private static int GetIconIndexForStatus(EnemyStatus status) => status switch
    {
        EnemyStatus.Slow => 0,
        EnemyStatus.Frozen => 1,
        EnemyStatus.Burning => 2,
        EnemyStatus.Poisoned => 3,
        EnemyStatus.Bleeding => 4,
        EnemyStatus.Cursed => 5,
        EnemyStatus.Healing => 6,
        EnemyStatus.Sleeping => 7,
        EnemyStatus.Fast => 8,
        EnemyStatus.Stunned => 9,
        EnemyStatus.Electrocuted => 10,
        _ => -1,
    };

    private void DisableIcon(int index)
    {
        if (index < 0 || index >= statusIcons.Count)
        {
            return;
        }

        statusIcons[index].GameObject.SetActive(false);
        UpdateLayout();
    }
}
