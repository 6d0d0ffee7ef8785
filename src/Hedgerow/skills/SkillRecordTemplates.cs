using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Skills;

/// <summary>
/// Scene data for the skills' tuning records: hands each skill its templates when the scene
/// is created, right after the tuning holder has registered. Templates belong to the scene,
/// the numbers to the tuning files. The fire-rate boost creates nothing.
/// </summary>
[ExecutionOrder(-900)]
public sealed class SkillRecordTemplates : Behaviour
{
    public Template? bomb;
    public Template? lightningStrike;
    public Template? laneStomp;
    public Template? laneStompTileImage;
    public Template? columnDamage;
    public Template? columnDamageTileImage;
    public Template? columnDamageRunner;
    public Template? statusDealer;

    protected override void Awake()
    {
        if (ConfigManager.Instance is not { } config)
        {
            Log.Warning("The skill templates found no tuning records to go to: no skill can act.");
            return;
        }

        config.bomb.skillTemplate = bomb;
        config.lightningStrike.skillTemplate = lightningStrike;
        config.laneStomp.skillTemplate = laneStomp;
        config.laneStomp.imageToShowOnTile = laneStompTileImage;
        config.columnDamage.skillTemplate = columnDamage;
        config.columnDamage.imageToShowOnTile = columnDamageTileImage;
        config.columnDamage.animalToMove = columnDamageRunner;
        config.statusDealer.skillTemplate = statusDealer;
    }
}
