using System.Numerics;
using Hedgerow.Battlefield.Effects;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Platform;

namespace Hedgerow.Battlefield;

/// <summary>The barn behind the hero's column, its health bar and the points where its damage shows.</summary>
public static class FarmBuilder
{
    private static readonly Vector2 BarnSize = new(4.4f, 5.2f);

    // The yard under the barn spans the field's height and runs under the hero's path.
    private static readonly Vector2 YardSize = new(5.6f, 10.4f);
    private static readonly Vector3 YardCentre = new(-7.75f, 0f, 0.8f);

    // The health bar over the barn's roof.
    private static readonly WorldPlace HealthBar = new(new Vector3(0.25f, 3.05f, 0f), new Vector2(290f, 30f), FieldOrder.Effect);
    private static readonly Color HealthBarColor = Color.FromBytes(228, 74, 60);

    // Where splinters and straw fly when the barn is hit (local to the barn, in front of it).
    private static readonly Vector3[] DamagePoints =
    [
        new(-1.1f, 0.9f, -0.5f),
        new(0.9f, -0.4f, -0.5f),
        new(0.2f, 1.6f, -0.5f),
        new(-0.6f, -1.4f, -0.5f),
    ];

    private static readonly BurstLook Splinters = new(ArtKeys.ParticleSplinter, Color.FromBytes(176, 116, 68), Count: 10, Speed: 3.5f, Size: 0.35f, Gravity: 7f);
    private static readonly BurstLook Straw = new(ArtKeys.ParticleStraw, Color.FromBytes(242, 204, 98), Count: 12, Speed: 2.5f, Size: 0.3f, Gravity: 3f);

    public static void Build(World world, CoreController hub)
    {
        var farm = new GameObject(world, "Farm");
        farm.Transform.Position = FieldLayout.BarnPosition;
        farm.AddComponent(new SpriteRenderer { SpriteKey = ArtKeys.Barn, Size = BarnSize, SortingOrder = FieldOrder.Goal, IsStatic = true });

        var yard = new GameObject(world, "FarmYard");
        yard.Transform.Position = YardCentre;
        yard.AddComponent(new SpriteRenderer { SpriteKey = ArtKeys.FarmYard, Size = YardSize, SortingOrder = FieldOrder.Yard, IsStatic = true });

        var bar = Screens.WorldBar(farm, "FarmHealthBar", HealthBar, new BarStyle { FillColor = HealthBarColor, IconKey = ArtKeys.BarSignHealth });
        var health = bar.GameObject.AddComponent(new FarmHealthController());
        foreach (var offset in DamagePoints)
        {
            var point = new GameObject(world, "DamagePoint", farm);
            point.Transform.LocalPosition = offset;
            health.damagePositions.Add(point.Transform);
        }

        health.damageEffects.Add(Bursts.Effect("FarmSplinters", Splinters));
        health.damageEffects.Add(Bursts.Effect("FarmStraw", Straw));
        hub.farmHealthController = health;
    }
}
