/*
 * Turns named game moments, such as a click, a shot or an enemy's death, into audio event paths
 * and hands them to the platform's audio service. Callers reach it through the hub's soundPlayer
 * field, as ButtonSound, MusicPlayer and FarmHealthController do, and use a null-conditional call
 * so that a missing player means silence. Each Play method picks a constant path, directly or by a
 * switch on an enum, and passes it to PlaySound together with a position or the origin. Volumes
 * take a separate route: the saved setting is read and written to a whole bus, so no single effect
 * carries a volume of its own.
 */
using System.Numerics;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Persistence;

namespace Hedgerow.Audio;

/// <summary>
/// Plays the game's one-shot sound effects and sets the two bus volumes. Every
/// effect path of the game is fixed here. Holds no state: each call fires one
/// event and forgets it.
/// </summary>
public sealed class SoundPlayer : Behaviour
{
    /// <summary>
    /// Ends in a slash, so the parts joined to it start without one: "event:/" + "UI/Select" gives
    /// "event:/UI/Select". It has to stay const, or the constants built from it no longer compile.
    /// </summary>
    private const string Event = "event:/";

    // Full paths are compile-time constants, so the hot calls (shots, hits) build no strings.
    private const string MusicBus = "bus:/Music";
    /// <summary>
    /// Buses have their own "bus:/" root and so are written out in full instead of being built on
    /// Event.
    /// </summary>
    private const string SfxBus = "bus:/SFX";

    private const string UiSelect = Event + "UI/Select";
    private const string UiSelectCard = Event + "UI/SelectCard";
    private const string UiClickDefault = Event + "UI/Click/Default";
    private const string UiClickUpgrade = Event + "UI/Click/Upgrade";
    private const string UiClickNegative = Event + "UI/Click/Negative";
    private const string UiGameStart = Event + "UI/Game/Start";
    private const string EnemiesDisappear = Event + "Enemies/Disappear";
    /// <summary>
    /// Shared by all enemy kinds, unlike the death sounds below, which differ by family.
    /// </summary>
    private const string EnemiesHitDefault = Event + "Enemies/HitDefault";
    private const string EnemiesBatDie = Event + "Enemies/Bat/Die";
    private const string EnemiesBearDie = Event + "Enemies/Bear/Die";
    private const string EnemiesBoarDie = Event + "Enemies/Boar/Die";
    private const string EnemiesRatDie = Event + "Enemies/Rat/Die";
    private const string EnemiesWolfDie = Event + "Enemies/Wolf/Die";
    private const string EnemiesInsectDie = Event + "Enemies/Insect/Die";
    private const string EnemiesWaspDie = Event + "Enemies/Wasp/Die";
    /// <summary>
    /// The fallback of DeathEvent, heard for any kind without an arm of its own.
    /// </summary>
    private const string EnemiesDieDefault = Event + "Enemies/DieDefault";
    private const string LaneGoalHit = Event + "LaneGoal/Hit";
    private const string LaneGoalDestroy = Event + "LaneGoal/Destroy";
    private const string LaneGoalTurnStart = Event + "LaneGoal/TurnStart";
    private const string LaneGoalTileRotate = Event + "LaneGoal/TileRotate";
    /// <summary>
    /// The two Barn events are reached through PlayFarmHit and PlayFarmDestroy; code says farm
    /// where the event path says barn.
    /// </summary>
    private const string BarnHit = Event + "Barn/Hit";
    private const string BarnDestroy = Event + "Barn/Destroy";
    private const string BulletIceShoot = Event + "Bullet/Ice/Shoot";
    private const string BulletDefaultShoot = Event + "Bullet/Default/Shoot";
    private const string StatusFrozenApply = Event + "Status/Frozen/Apply";
    private const string StatusFrozenRemove = Event + "Status/Frozen/Remove";
    private const string SkillsTriggerDefault = Event + "Skills/TriggerDefault";
    private const string SkillsAppearDefault = Event + "Skills/AppearDefault";
    /// <summary>
    /// The three hit events are named differently from the skills that trigger them; PlaySKillHit
    /// holds the mapping.
    /// </summary>
    private const string SkillsChickyHit = Event + "Skills/Chicky/Hit";
    private const string SkillsElectroHit = Event + "Skills/Electro/Hit";
    private const string SkillsStompyHit = Event + "Skills/Stompy/Hit";

    /// <summary>
    /// Brings both buses in line with the save when the scene starts. MusicPlayer also refreshes
    /// the music bus before each track, so the music level does not depend on which of the two
    /// components starts first.
    /// </summary>
    protected override void Start()
    {
        UpdateSoundbedSfxVolume();
        UpdateSoundbedMusicVolume();
    }

    // ---------------------------------------------------------------- volumes

    public void UpdateSoundbedMusicVolume() => SetMusicVolume(SaveHandler.GetMusicVolume());

    /// <summary>
    /// Reads the level back from the save and takes no argument, so a changed setting must be
    /// stored before this is called; otherwise the old level is applied again.
    /// </summary>
    public void UpdateSoundbedSfxVolume() => SetSfxVolume(SaveHandler.GetSfxVolume());

    // The saved value is the bus's linear gain as it stands.
    private void SetMusicVolume(float newVolume) => Services.Audio.GetBus(MusicBus).Volume = newVolume;

    /// <summary>
    /// Written to the bus unscaled and unclamped: a saved 0.5 becomes a bus volume of 0.5.
    /// </summary>
    private void SetSfxVolume(float newVolume) => Services.Audio.GetBus(SfxBus).Volume = newVolume;

    // ---------------------------------------------------------------- interface sounds

    public void PlaySelect() => PlaySound(UiSelect, Vector3.Zero);

    public void PlaySelectCard() => PlaySound(UiSelectCard, Vector3.Zero);

    public void PlayClickDefault() => PlaySound(UiClickDefault, Vector3.Zero);

    public void PlayClickUpgrade() => PlaySound(UiClickUpgrade, Vector3.Zero);

    public void PlayClickNegative() => PlaySound(UiClickNegative, Vector3.Zero);

    public void PlayStartGameClick() => PlaySound(UiGameStart, Vector3.Zero);

    // ---------------------------------------------------------------- field sounds

    public void PlayEnemyDisappear(Vector3 position) => PlaySound(EnemiesDisappear, position);

    public void PlayLaneGoalHit(Vector3 position) => PlaySound(LaneGoalHit, position);

    public void PlayLaneGoalDestroy(Vector3 position) => PlaySound(LaneGoalDestroy, position);

    public void PlayStartTurnLane(Vector3 position) => PlaySound(LaneGoalTurnStart, position);

    public void PlayLaneTileRotate(Vector3 position) => PlaySound(LaneGoalTileRotate, position);

    /// <summary>
    /// FarmHealthController plays this for each blow except the one that fells the farm, which
    /// plays PlayFarmDestroy instead.
    /// </summary>
    public void PlayFarmHit(Vector3 position) => PlaySound(BarnHit, position);

    public void PlayFarmDestroy(Vector3 position) => PlaySound(BarnDestroy, position);

    /// <summary>
    /// Ice has its own shot; each other bullet type shares the default one. There is no position to
    /// pass, so shots sound from the origin.
    /// </summary>
    public void PlayPlayerShoot(BulletType bulletType) =>
        PlaySound(bulletType == BulletType.Ice ? BulletIceShoot : BulletDefaultShoot, Vector3.Zero);

    /// <summary>
    /// Frozen is the one status with a sound; any other value passes through silently, so callers
    /// need not filter.
    /// </summary>
    public void ApplyStatus(EnemyStatus enemyStatus)
    {
        if (enemyStatus == EnemyStatus.Frozen)
        {
            PlaySound(StatusFrozenApply, Vector3.Zero);
        }
    }

    public void RemoveStatus(EnemyStatus enemyStatus)
    {
        if (enemyStatus == EnemyStatus.Frozen)
        {
            PlaySound(StatusFrozenRemove, Vector3.Zero);
        }
    }

    /// <summary>The same hit for every kind; the kind is kept in the signature for the callers.</summary>
    public void PlayEnemyHit(EnemyType enemyType, Vector3 position) => PlaySound(EnemiesHitDefault, position);

    public void PlayEnemyDie(EnemyType enemyType, Vector3 position) => PlaySound(DeathEvent(enemyType), position);

    /// <summary>Plays at the origin whatever the skill and position.</summary>
    public void PlaySkillTrigger(SkillType skillType, Vector3 position) => PlaySound(SkillsTriggerDefault, Vector3.Zero);

    /// <summary>Plays at the origin whatever the skill and position.</summary>
    public void PlaySkillAnimalAppear(SkillType skillType, Vector3 position) => PlaySound(SkillsAppearDefault, Vector3.Zero);

    /// <summary>
    /// Unlike the trigger and appear sounds, a hit sounds where it lands and varies with the skill.
    /// </summary>
    public void PlaySKillHit(SkillType skillType, Vector3 position)
    {
        // Null marks a skill without a hit sound. LaneStomp and ColumnDamage share one event, so
        // both give "event:/Skills/Stompy/Hit".
        var path = skillType switch
        {
            SkillType.Bomb => SkillsChickyHit,
            SkillType.LightningStrike => SkillsElectroHit,
            SkillType.LaneStomp or SkillType.ColumnDamage => SkillsStompyHit,
            _ => null,
        };

        if (path is not null)
        {
            PlaySound(path, position);
        }
    }

    /// <summary>
    /// Groups variants into families: BoarMiner and BoarPirate both give "event:/Enemies/Boar/Die".
    /// The discard arm keeps the switch from throwing on a kind that is not listed, so a new enemy
    /// type gets the default death sound until it has an arm here.
    /// </summary>
    private static string DeathEvent(EnemyType enemyType) => enemyType switch
    {
        EnemyType.Bat => EnemiesBatDie,
        EnemyType.Bear or EnemyType.BearBlack => EnemiesBearDie,
        EnemyType.Boar or EnemyType.BoarMiner or EnemyType.BoarPirate => EnemiesBoarDie,
        EnemyType.RatBlack or EnemyType.RatInfected or EnemyType.RatPossessed or EnemyType.RatWhite => EnemiesRatDie,
        EnemyType.Wolf => EnemiesWolfDie,
        EnemyType.CaterPillar or EnemyType.Crawler or EnemyType.Larva or EnemyType.Scarab or EnemyType.ScarabPurple => EnemiesInsectDie,
        EnemyType.Wasp => EnemiesWaspDie,

        // Bosses, cave caterpillars, meat bugs, the base and unknown values.
        _ => EnemiesDieDefault,
    };

    /// <summary>One fire-and-forget event: the middleware creates, places, starts and releases it.</summary>
    private void PlaySound(string eventPath, Vector3 position) => Services.Audio.PlayOneShot(eventPath, position);
}
