using System.Numerics;
using System.Reflection;
using Hedgerow.Desktop.Art;
using Hedgerow.Desktop.Rendering;
using Hedgerow.Desktop.Showcase;
using Hedgerow.Engine.Platform;
using Hedgerow.Platform;

namespace Hedgerow.Desktop.Tests.Art;

public sealed class CreatureKitTests
{
    /// <summary>Every figure key of the game (enemies, bosses, heroes, animals) and every status badge.</summary>
    public static TheoryData<string> FigureAndBadgeKeys()
    {
        var keys = new TheoryData<string>();
        foreach (var field in typeof(ArtKeys).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.IsLiteral && field.GetValue(null) is string key &&
                (key.StartsWith("Enemy/", StringComparison.Ordinal) || key.StartsWith("Animal/", StringComparison.Ordinal) ||
                 key.StartsWith("Status/", StringComparison.Ordinal) || field.Name.StartsWith("Hero", StringComparison.Ordinal)))
            {
                keys.Add(key);
            }
        }

        return keys;
    }

    [Theory]
    [MemberData(nameof(FigureAndBadgeKeys))]
    public void Every_figure_and_badge_has_a_cacheable_drawing_and_a_bestiary_card(string key)
    {
        var registry = new DrawingRegistry(new CapturingLog());
        Drawings.RegisterAll(registry);

        Assert.True(registry.TryGetCacheable(key, out var drawing), $"{key} has no drawing the figure cache can picture");
        Assert.Equal(key.StartsWith("Status/", StringComparison.Ordinal), drawing.Creature is null);
        Assert.Contains(BestiaryLayout.Entries, e => e.Key == key);
    }

    /// <summary>
    /// At the field's largest sizes every frame of every creature fits a picture, so no
    /// figure silently falls back to being drawn live; and every frame keeps the box in view.
    /// </summary>
    [Theory]
    [MemberData(nameof(FigureAndBadgeKeys))]
    public void Every_frame_of_a_creature_fits_a_picture_and_covers_its_box(string key)
    {
        var registry = new DrawingRegistry(new CapturingLog());
        Drawings.RegisterAll(registry);
        registry.TryGetCacheable(key, out var drawing);
        if (drawing.Creature is not { } creature)
        {
            return;
        }

        var box = new Vector2(240f, 220f);
        for (var packed = 0; packed < PoseFrame.PackedLimit; packed++)
        {
            var frame = PoseFrame.FromPacked(packed);
            if (frame.Packed != packed)
            {
                continue;
            }

            var bounds = creature.BoundsOf(frame, box, outline: 4f);

            Assert.InRange(bounds.Width, box.X, FigureCache.MaxPictureSide);
            Assert.InRange(bounds.Height, box.Y, FigureCache.MaxPictureSide);
            Assert.True(bounds.X <= 0f && bounds.Y <= 0f && bounds.X + bounds.Width >= box.X && bounds.Y + bounds.Height >= box.Y, $"{key} {frame}: {bounds.X} {bounds.Y} {bounds.Width} {bounds.Height}");
        }
    }

    [Fact]
    public void A_fallen_upright_figure_lies_across_its_own_box_and_a_rolled_one_ends_on_its_back()
    {
        var box = new Vector2(100f, 100f);
        var lastDeath = new PoseFrame(Motion.Death, PoseFrame.DeathFrames - 1, false);
        var standing = new PoseFrame(Motion.Idle, 0, false);

        var upright = new CreatureDrawing { Stance = CreatureStance.Upright }.BoundsOf(lastDeath, box, 4f);
        var uprightStanding = new CreatureDrawing { Stance = CreatureStance.Upright }.BoundsOf(standing, box, 4f);
        var beast = new CreatureDrawing { Stance = CreatureStance.FourLegged }.BoundsOf(lastDeath, box, 4f);

        // Lying down it is about as wide as it stood tall, and it has not fallen out of its box.
        Assert.InRange(upright.X, -box.X * 0.6f, 0f);
        Assert.InRange(upright.Width, uprightStanding.Height * 0.9f, uprightStanding.Height * 1.6f);

        // Rolled over about its middle, the legs reach above where its back was.
        Assert.True(beast.Y < -box.Y * 0.2f);
    }
}
