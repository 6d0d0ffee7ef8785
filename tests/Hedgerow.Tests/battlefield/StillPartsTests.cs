/*
 * Loads a field with the hero shooting and checks which sprites are marked static. The known
 * scenery is looked up by sprite key, then each static sprite is described as text before and
 * after three seconds of play, and the two lists must be equal.
 */
using Hedgerow.Battlefield.Effects;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;
using Hedgerow.Platform;

namespace Hedgerow.Tests.Battlefield;

/// <summary>
/// The field's still parts are marked static, so the renderer keeps them as pictures;
/// nothing that moves is, or its picture would be drawn again and again.
/// </summary>
public sealed class StillPartsTests
{
    private static readonly string[] StillKeys =
    [
        ArtKeys.Meadow, ArtKeys.FarmYard, ArtKeys.TilePath, ArtKeys.TileSoil, ArtKeys.TileSpawn,
        ArtKeys.Fence, ArtKeys.HayBale, ArtKeys.Barn, ArtKeys.LaneGoalStump, ArtKeys.LaneGoalPost,
    ];

    [Fact]
    public void The_ground_fences_barn_and_posts_are_static_and_stay_still_while_the_hero_plays()
    {
        using var scene = FieldScene.Load();
        var sprites = scene.Live<SpriteRenderer>();
        foreach (var key in StillKeys)
        {
            var ofKey = sprites.Where(s => s.SpriteKey == key).ToList();
            // Assert.All passes on an empty list, so a key that no sprite uses must fail here
            // first.
            Assert.NotEmpty(ofKey);
            Assert.All(ofKey, s => Assert.True(s.IsStatic, $"{key} on {s.GameObject.Name} is not static"));
        }

        var still = sprites.Where(s => s.IsStatic).ToList();
        var before = still.Select(Snapshot).ToList();
        scene.Host.StepSeconds(3f);

        Assert.All(still, s => Assert.False(s is CreatureFigure, $"{s.GameObject.Name} is a figure"));
        // Sway on a parent would move the sprite as well, so the whole chain above it is checked.
        Assert.All(still, s => Assert.Null(SwayOver(s.GameObject)));
        Assert.Equal(before, still.Select(Snapshot).ToList());
        Assert.Equal(0, scene.Host.Log.Count(LogLevel.Error));
    }

    /// <summary>
    /// Position, rotation and lossy scale include what the parents contribute, so a moving parent
    /// shows up too, as does a change of colour, sprite or active state.
    /// </summary>
    private static string Snapshot(SpriteRenderer s) =>
        $"{s.GameObject.Name} {s.SpriteKey} {s.Transform.Position} {s.Transform.Rotation} {s.Transform.LossyScale} {s.Color} {s.IsActiveAndEnabled}";

    /// <summary>
    /// Climbs from the object to its topmost parent and returns the first sway component found, or
    /// null if there is none.
    /// </summary>
    private static PropWIndMovement? SwayOver(GameObject? obj)
    {
        for (; obj is not null; obj = obj.Parent)
        {
            if (obj.GetComponent<PropWIndMovement>() is { } sway)
            {
                return sway;
            }
        }

        return null;
    }
}
