/*
 * Checks which audio event, position and bus volume a SoundPlayer sends, as recorded by the
 * headless host's audio. Scene builds a one-object scene, runs its first frame and clears the
 * record, so the one-shot tests see nothing but the call they make. Two of the bus tests build the
 * host by hand, because they look at what happens on loading and on the first frame. Volumes go
 * through the static SaveHandler and reach the buses on a new component's first frame or when an
 * update method is called.
 */
using System.Numerics;
using Hedgerow.Audio;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;
using Hedgerow.Persistence;

namespace Hedgerow.Tests.Audio;

public class SoundPlayerTests
{
    /// <summary>
    /// The three components differ and none is zero, so a swapped axis or a dropped position cannot
    /// pass for P.
    /// </summary>
    private static readonly Vector3 P = new(3f, -1.5f, 7f);

    /// <summary>
    /// Hands back a host that has already run one frame and holds an empty audio record. The caller
    /// owns the host and has to dispose it.
    /// </summary>
    private static HeadlessHost Scene(out SoundPlayer player)
    {
        var host = new HeadlessHost();
        host.World.ThrowOnHookFailure = true;
        // The factory lambda fills this local because a lambda cannot capture an out parameter. It
        // is set while the scene loads, which is why the load must come before the null-forgiving
        // read at the end.
        SoundPlayer? made = null;
        host.World.RegisterScene("Gameplay", w => made = new GameObject(w, "Sound").AddComponent(new SoundPlayer()));
        host.World.LoadSceneNow("Gameplay");
        host.Step();
        // The first frame sets both bus volumes, so clearing has to follow the step. Cleared
        // earlier, the record would still hold two bus calls and break the tests that expect one
        // call or none.
        host.Audio.ClearRecord();
        player = made!;
        return host;
    }

    /// <summary>Every game event with the one-shot it must play (path and position), or none.</summary>
    public static TheoryData<string, Action<SoundPlayer>, string?, Vector3> Events() => new()
    {
        { "select", s => s.PlaySelect(), "event:/UI/Select", Vector3.Zero },
        { "select card", s => s.PlaySelectCard(), "event:/UI/SelectCard", Vector3.Zero },
        { "click default", s => s.PlayClickDefault(), "event:/UI/Click/Default", Vector3.Zero },
        { "click upgrade", s => s.PlayClickUpgrade(), "event:/UI/Click/Upgrade", Vector3.Zero },
        { "click negative", s => s.PlayClickNegative(), "event:/UI/Click/Negative", Vector3.Zero },
        { "start game", s => s.PlayStartGameClick(), "event:/UI/Game/Start", Vector3.Zero },
        { "enemy disappear", s => s.PlayEnemyDisappear(P), "event:/Enemies/Disappear", P },
        { "lane goal hit", s => s.PlayLaneGoalHit(P), "event:/LaneGoal/Hit", P },
        { "lane goal destroy", s => s.PlayLaneGoalDestroy(P), "event:/LaneGoal/Destroy", P },
        { "turn lane", s => s.PlayStartTurnLane(P), "event:/LaneGoal/TurnStart", P },
        { "tile rotate", s => s.PlayLaneTileRotate(P), "event:/LaneGoal/TileRotate", P },
        { "farm hit", s => s.PlayFarmHit(P), "event:/Barn/Hit", P },
        { "farm destroy", s => s.PlayFarmDestroy(P), "event:/Barn/Destroy", P },
        { "shoot ice", s => s.PlayPlayerShoot(BulletType.Ice), "event:/Bullet/Ice/Shoot", Vector3.Zero },
        { "shoot default", s => s.PlayPlayerShoot(BulletType.Default), "event:/Bullet/Default/Shoot", Vector3.Zero },
        { "shoot fire", s => s.PlayPlayerShoot(BulletType.Fire), "event:/Bullet/Default/Shoot", Vector3.Zero },
        { "shoot cannon", s => s.PlayPlayerShoot(BulletType.EnemyCannon), "event:/Bullet/Default/Shoot", Vector3.Zero },
        { "apply frozen", s => s.ApplyStatus(EnemyStatus.Frozen), "event:/Status/Frozen/Apply", Vector3.Zero },
        { "apply burning", s => s.ApplyStatus(EnemyStatus.Burning), null, Vector3.Zero },
        { "apply stunned", s => s.ApplyStatus(EnemyStatus.Stunned), null, Vector3.Zero },
        { "remove frozen", s => s.RemoveStatus(EnemyStatus.Frozen), "event:/Status/Frozen/Remove", Vector3.Zero },
        { "remove slow", s => s.RemoveStatus(EnemyStatus.Slow), null, Vector3.Zero },
        { "enemy hit", s => s.PlayEnemyHit(EnemyType.BossRatKing, P), "event:/Enemies/HitDefault", P },
        { "skill trigger", s => s.PlaySkillTrigger(SkillType.Bomb, P), "event:/Skills/TriggerDefault", Vector3.Zero },
        { "animal appear", s => s.PlaySkillAnimalAppear(SkillType.LaneStomp, P), "event:/Skills/AppearDefault", Vector3.Zero },
        { "hit bomb", s => s.PlaySKillHit(SkillType.Bomb, P), "event:/Skills/Chicky/Hit", P },
        { "hit lightning", s => s.PlaySKillHit(SkillType.LightningStrike, P), "event:/Skills/Electro/Hit", P },
        { "hit stomp", s => s.PlaySKillHit(SkillType.LaneStomp, P), "event:/Skills/Stompy/Hit", P },
        { "hit column", s => s.PlaySKillHit(SkillType.ColumnDamage, P), "event:/Skills/Stompy/Hit", P },
        { "hit boost", s => s.PlaySKillHit(SkillType.FrequencyBoost, P), null, P },
        { "hit dealer", s => s.PlaySKillHit(SkillType.StatusDealer, P), null, P },
        { "hit chain", s => s.PlaySKillHit(SkillType.ChainLightning, P), null, P },
        { "hit tile remove", s => s.PlaySKillHit(SkillType.TileRemove, P), null, P },
        { "hit none", s => s.PlaySKillHit(SkillType.None, P), null, P },
    };

    /// <summary>
    /// Every case gets a fresh host. A null path demands complete silence: "apply burning" must
    /// leave nothing, while "apply frozen" plays at the origin. The position is what the event
    /// should get, not what the caller passed: "skill trigger" is called with P yet must play at
    /// Vector3.Zero.
    /// </summary>
    [Theory]
    [MemberData(nameof(Events))]
    public void EachGameEventPlaysItsOneShotOrNothing(string name, Action<SoundPlayer> play, string? path, Vector3 position)
    {
        _ = name; // labels the case in the test list
        using var host = Scene(out var player);

        play(player);

        if (path is null)
        {
            // Calls also holds bus calls, so this is stricter than finding no one-shot.
            Assert.Empty(host.Audio.Calls);
        }
        else
        {
            // One one-shot and nothing else: no instance, no bus.
            Assert.Equal(new[] { (path, position) }, host.Audio.OneShots);
            Assert.Single(host.Audio.Calls);
        }
    }

    /// <summary>
    /// Variants share the event of their kind, as BearBlack does with Bear, but not by name alone:
    /// CaterPillar plays the insect event and CaterPillarCave the default. The listed bosses, Base
    /// and MeatBug take the default as well. The cast values 24 and -1 must end there too instead
    /// of throwing.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Bat, "event:/Enemies/Bat/Die")]
    [InlineData(EnemyType.Bear, "event:/Enemies/Bear/Die")]
    [InlineData(EnemyType.BearBlack, "event:/Enemies/Bear/Die")]
    [InlineData(EnemyType.Boar, "event:/Enemies/Boar/Die")]
    [InlineData(EnemyType.BoarMiner, "event:/Enemies/Boar/Die")]
    [InlineData(EnemyType.BoarPirate, "event:/Enemies/Boar/Die")]
    [InlineData(EnemyType.RatBlack, "event:/Enemies/Rat/Die")]
    [InlineData(EnemyType.RatInfected, "event:/Enemies/Rat/Die")]
    [InlineData(EnemyType.RatPossessed, "event:/Enemies/Rat/Die")]
    [InlineData(EnemyType.RatWhite, "event:/Enemies/Rat/Die")]
    [InlineData(EnemyType.BossBearPossessed, "event:/Enemies/DieDefault")]
    [InlineData(EnemyType.BossBoarPossessed, "event:/Enemies/DieDefault")]
    [InlineData(EnemyType.BossRatKing, "event:/Enemies/DieDefault")]
    [InlineData(EnemyType.Base, "event:/Enemies/DieDefault")]
    [InlineData(EnemyType.Wolf, "event:/Enemies/Wolf/Die")]
    [InlineData(EnemyType.CaterPillar, "event:/Enemies/Insect/Die")]
    [InlineData(EnemyType.CaterPillarCave, "event:/Enemies/DieDefault")]
    [InlineData(EnemyType.Crawler, "event:/Enemies/Insect/Die")]
    [InlineData(EnemyType.Larva, "event:/Enemies/Insect/Die")]
    [InlineData(EnemyType.MeatBug, "event:/Enemies/DieDefault")]
    [InlineData(EnemyType.Scarab, "event:/Enemies/Insect/Die")]
    [InlineData(EnemyType.ScarabPurple, "event:/Enemies/Insect/Die")]
    [InlineData(EnemyType.Wasp, "event:/Enemies/Wasp/Die")]
    [InlineData(EnemyType.BossBugQueen, "event:/Enemies/DieDefault")]
    [InlineData((EnemyType)24, "event:/Enemies/DieDefault")]
    [InlineData((EnemyType)(-1), "event:/Enemies/DieDefault")]
    public void EnemyDeathPlaysTheEventOfItsKindAtTheEnemy(EnemyType enemyType, string path)
    {
        using var host = Scene(out var player);

        player.PlayEnemyDie(enemyType, P);

        // Comparing the full list also fails on a second one-shot, for instance the default played
        // on top of the specific event.
        Assert.Equal(new[] { (path, P) }, host.Audio.OneShots);
    }

    /// <summary>
    /// The list comparison fixes the order as well as the values: effects bus first at 1, then
    /// music at 0.8.
    /// </summary>
    [Fact]
    public void FirstActivationSetsTheEffectsBusThenTheMusicBusFromTheDefaults()
    {
        using var host = new HeadlessHost();
        host.World.ThrowOnHookFailure = true;
        host.World.RegisterScene("Menu", w => new GameObject(w, "Sound").AddComponent(new SoundPlayer()));
        host.World.LoadSceneNow("Menu");
        // Loading by itself must not touch a bus; the volumes are sent during the step that
        // follows.
        Assert.Empty(host.Audio.Calls);

        host.Step();

        Assert.Equal(new[] { "bus bus:/SFX 1", "bus bus:/Music 0.8" }, host.Audio.Calls);
        Assert.Equal(1.0f, host.Audio.BusVolume("bus:/SFX"));
        Assert.Equal(0.8f, host.Audio.BusVolume("bus:/Music"));
    }

    [Fact]
    public void EachBusFollowsItsSavedVolumeUnchangedAndAloneWhenUpdated()
    {
        using var host = Scene(out var player);

        // Both values are saved before either update, so each update can be seen to carry its own
        // volume and leave the other bus alone.
        SaveHandler.SetMusicVolume(0.25f);
        SaveHandler.SetSfxVolume(0.75f);
        player.UpdateSoundbedMusicVolume();

        // Two saves and one update give exactly one call, which shows that saving alone sends
        // nothing to the audio.
        Assert.Equal(new[] { "bus bus:/Music 0.25" }, host.Audio.Calls);
        // The effects bus still has its starting value although 0.75 is already saved.
        Assert.Equal(1.0f, host.Audio.BusVolume("bus:/SFX"));

        player.UpdateSoundbedSfxVolume();

        // No decibels: the saved value is the gain.
        Assert.Equal(0.75f, host.Audio.BusVolume("bus:/SFX"));
        Assert.Equal(0.25f, host.Audio.BusVolume("bus:/Music"));
    }

    /// <summary>
    /// The scene factory runs once per load, so the second load brings a new SoundPlayer. Its first
    /// frame has to read the saved values again; no update method is called here.
    /// </summary>
    [Fact]
    public void ANewSceneSetsBothBusesAgainFromTheSavedValues()
    {
        using var host = new HeadlessHost();
        host.World.ThrowOnHookFailure = true;
        host.World.RegisterScene("Menu", w => new GameObject(w, "Sound").AddComponent(new SoundPlayer()));
        host.World.LoadSceneNow("Menu");
        host.Step();

        SaveHandler.SetMusicVolume(0.1f);
        SaveHandler.SetSfxVolume(0.3f);
        host.World.LoadSceneNow("Menu");
        host.Step();

        Assert.Equal(0.3f, host.Audio.BusVolume("bus:/SFX"));
        Assert.Equal(0.1f, host.Audio.BusVolume("bus:/Music"));
    }
}
