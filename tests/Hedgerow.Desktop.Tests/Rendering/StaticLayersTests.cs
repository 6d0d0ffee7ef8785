/*
 * Tests how `StaticLayers.Plan` groups neighbouring static sprites into layers and tells which
 * layers need a new picture. Each test adds sprites in drawing order, lets `Items` build the
 * frame's items, and calls `Plan`, which writes a layer number and a head mark into the items. The
 * planner compares each call with the earlier ones, so one `layers` object lives through a test
 * and a repeated `Plan` stands for another frame. `HasChanged` answers for the latest plan.
 */
using System.Numerics;
using Hedgerow.Desktop.Rendering;
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Rendering;
using Raylib_cs;
using EngineColor = Hedgerow.Engine.Rendering.Color;

namespace Hedgerow.Desktop.Tests.Rendering;

public sealed class StaticLayersTests : IDisposable
{
    /// <summary>
    /// Passed unchanged to most plans, so that a difference between two frames comes from the
    /// sprites alone.
    /// </summary>
    private static readonly ViewKey View = new(1280, 720, Vector2.Zero, 48f);

    private readonly HeadlessHost host = new();
    /// <summary>
    /// In drawing order. An item's `Index` points into this list, so the list and the items must be
    /// built together.
    /// </summary>
    private readonly List<SpriteRenderer> sprites = new();
    private readonly StaticLayers layers = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Static_sprites_in_a_row_share_a_layer_and_anything_else_between_them_parts_them()
    {
        Add("Ground", isStatic: true);
        Add("Tiles", isStatic: true);
        Add("Tree", isStatic: false);
        Add("Fence", isStatic: true);
        // Marked static, yet expected outside the layers: the flag is not enough for a creature
        // figure.
        Add(new CreatureFigure { FigureKey = "Rat", IsStatic = true });
        Add("Barn", isStatic: true);
        // Kept in a variable because the layers are read back from this array after planning.
        var items = Items(particles: 1);

        layers.Plan(items, sprites, View);

        Assert.Equal(3, layers.Count);
        // Ground and Tiles share layer 0. Tree, the creature and the particles get -1, and each of
        // the first two parts the row, so Fence starts layer 1 and Barn layer 2.
        Assert.Equal([0, 0, -1, 1, -1, 2, -1], items.Select(i => i.Layer));
        // The head is the first item of each layer, so Tiles, second in layer 0, is not one.
        Assert.Equal([true, false, false, true, false, true, false], items.Select(i => i.Head));
        layers.ItemsOf(0, out var first, out var count);
        Assert.Equal((0, 2), (first, count));
    }

    /// <summary>
    /// Each name needs its case in the switch below; a name without one would change nothing and
    /// fail the test.
    /// </summary>
    public static TheoryData<string> Changes => new() { "move", "turn", "grow", "tint", "key", "size", "mirror", "hide" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_a_static_sprite_marks_its_own_layer_only(string change)
    {
        var ground = Add("Ground", isStatic: true);
        Add("Tree", isStatic: false);
        var fence = Add("Fence", isStatic: true);
        layers.Plan(Items(), sprites, View);
        // The first plan marks layers because they are new. The second sees nothing different and
        // must clear the marks, which gives a clean start for the change.
        layers.Plan(Items(), sprites, View);
        Assert.False(layers.HasChanged(0) || layers.HasChanged(1), "nothing changed, yet a layer is marked");

        switch (change)
        {
            case "move": fence.Transform.Position += new Vector3(0.5f, 0f, 0f); break;
            case "turn": fence.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f); break;
            case "grow": fence.Transform.LocalScale = new Vector3(2f, 1f, 1f); break;
            case "tint": fence.Color = new EngineColor(0.5f, 0.5f, 0.5f, 1f); break;
            case "key": fence.SpriteKey = "Hedge"; break;
            case "size": fence.Size = new Vector2(3f, 1f); break;
            case "mirror": fence.FlipX = true; break;
            // An inactive sprite drops out of the items, and with it goes layer 1, so this case
            // checks the number of layers instead of a mark.
            case "hide": fence.GameObject.SetActive(false); break;
        }

        var items = Items();
        layers.Plan(items, sprites, View);

        Assert.Equal(ground, sprites[items[0].Index]);
        Assert.False(layers.HasChanged(0), "the untouched layer is marked");
        Assert.True(change == "hide" ? layers.Count == 1 : layers.HasChanged(1), "the changed layer is not marked");
    }

    [Fact]
    public void A_sprite_going_live_splits_its_layer_and_the_other_layers_keep_their_pictures()
    {
        Add("Ground", isStatic: true);
        Add("Tile1", isStatic: true);
        var tile = Add("Tile2", isStatic: true);
        Add("Tile3", isStatic: true);
        Add("Tree", isStatic: false);
        Add("Fence", isStatic: true);
        layers.Plan(Items(), sprites, View);
        // The first plan saw the tile at rest. Each pass then moves it to a new place, and the
        // last of these changes makes it live.
        for (var i = 1; i <= StaticLayers.ChangesToUnsettle; i++)
        {
            tile.Transform.Position = new Vector3(0f, i, 0f);
            layers.Plan(Items(), sprites, View);
        }

        // Ground with Tile1, Tile3 alone, and Fence; the live Tile2 parts the first two.
        Assert.Equal(3, layers.Count);
        Assert.True(layers.HasChanged(0) && layers.HasChanged(1), "the split halves keep an old picture");
        // The fence's layer was number 1 and is now number 2, so its picture must follow the
        // content and not the number.
        Assert.False(layers.HasChanged(2), "the fence's layer is drawn again although nothing in it changed");
    }

    [Fact]
    public void A_new_window_size_or_camera_marks_every_layer()
    {
        Add("Ground", isStatic: true);
        Add("Tree", isStatic: false);
        Add("Fence", isStatic: true);
        layers.Plan(Items(), sprites, View);
        layers.Plan(Items(), sprites, View);

        layers.Plan(Items(), sprites, View with { WindowWidth = 1920, WindowHeight = 1080 });
        Assert.True(layers.HasChanged(0) && layers.HasChanged(1));
        // Keeps the new window size, so only the camera differs from the plan before.
        layers.Plan(Items(), sprites, View with { WindowWidth = 1920, WindowHeight = 1080, Camera = new Vector2(1f, 0f) });
        Assert.True(layers.HasChanged(0) && layers.HasChanged(1));
    }

    [Fact]
    public void A_static_sprite_that_keeps_moving_is_drawn_live_until_it_has_been_still_a_while()
    {
        Add("Ground", isStatic: true);
        var tile = Add("Tile", isStatic: true);
        var changedFrames = new List<int>();
        var liveFrames = new List<int>();
        for (var frame = 0; frame < 60; frame++)
        {
            if (frame < 10)
            {
                // Frame 0 turns by 0, which is no change, so the tile changes on frames 1 to 9.
                tile.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, frame * 0.1f);
            }

            var items = Items();
            layers.Plan(items, sprites, View);
            if (layers.HasChanged(0))
            {
                changedFrames.Add(frame);
            }

            // Item 1 is the tile, and a negative layer means it is drawn on its own.
            if (items[1].Layer < 0)
            {
                liveFrames.Add(frame);
            }
        }

        // Seen at rest, then changed once in its layer, then live (the layer loses it), and
        // back in the layer once still for the settling time: three pictures in all.
        var settled = 9 + StaticLayers.StillFramesToSettle;
        // Frame 0 marks the new layer and frame 1 the first turn. The next mark is for losing the
        // tile, the last for taking it back; settling counts from frame 9, the last one with a
        // turn.
        Assert.Equal([0, 1, StaticLayers.ChangesToUnsettle, settled], changedFrames);
        // The second argument is a count, so the live frames end just before the settling frame.
        Assert.Equal(Enumerable.Range(StaticLayers.ChangesToUnsettle, settled - StaticLayers.ChangesToUnsettle), liveFrames);
    }

    private SpriteRenderer Add(string key, bool isStatic) => Add(new SpriteRenderer { SpriteKey = key, IsStatic = isStatic });

    /// <summary>
    /// Attached to its object before it is listed, because `Items` asks the sprite's `GameObject`
    /// whether it is active.
    /// </summary>
    private SpriteRenderer Add(SpriteRenderer sprite)
    {
        var obj = new GameObject(host.World, sprite.SpriteKey);
        obj.AddComponent(sprite);
        sprites.Add(sprite);
        return sprite;
    }

    /// <summary>The frame's items as the renderer makes them: the active sprites in order, then particle systems.</summary>
    private FieldItem[] Items(int particles = 0)
    {
        var live = sprites.Where(s => s.GameObject.ActiveInHierarchy).ToList();
        // Removes the hidden sprites from the shared list too, so that index i means the same
        // sprite in `live` and in `sprites`. A sprite hidden once is gone for the rest of the
        // test.
        sprites.RemoveAll(s => !s.GameObject.ActiveInHierarchy);
        var items = new List<FieldItem>();
        for (var i = 0; i < live.Count; i++)
        {
            items.Add(new FieldItem { Index = i, Bounds = new Rectangle(10 * i, 10, 100, 100) });
        }

        for (var p = 0; p < particles; p++)
        {
            // Particle systems are numbered on from the last sprite, so their indexes lie past the
            // end of the sprite list.
            items.Add(new FieldItem { Index = live.Count + p, Bounds = new Rectangle(0, 0, 1280, 720) });
        }

        return items.ToArray();
    }
}
