/*
 * Fills a world with decoration in one pass, all under a single root object, and keeps no
 * reference to it afterwards. Build derives the field's edges from FieldLayout, then walks the
 * position tables and hands each entry to one of two helpers. Both make the drawing through Prop:
 * the still one then marks its renderer static, the swaying one hangs it on a pivot that turns.
 */
using System.Numerics;
using Hedgerow.Battlefield.Effects;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Platform;

namespace Hedgerow.Battlefield;

/// <summary>Trees, bushes, hay bales and fences around the field; trees and bushes sway.</summary>
public static class SceneryBuilder
{
    private static readonly Vector2 FenceSize = new(2f, 0.8f);
    /// <summary>
    /// Equal to the fence width, so neighbouring fences meet without a gap; change the two
    /// together.
    /// </summary>
    private const float FenceSpacing = 2f;

    // Props along the top edge stand behind the field, those along the bottom in front of it.
    private static readonly float[] TopTrees = [-9.2f, -3.4f, 3.1f, 8.6f, 13.8f];
    private static readonly float[] BottomTrees = [-8.4f, 11.5f];
    /// <summary>
    /// X positions only, as for the trees; the height comes from the field's edge, so these rows
    /// follow a change of layout.
    /// </summary>
    private static readonly float[] TopBushes = [-6.2f, 0.4f, 6.0f, 11.0f];
    private static readonly float[] BottomBushes = [-4.6f, 4.2f, 14.6f];

    // Beyond the 16:9 picture, for wide and tall windows: still trees and bushes in the meadow.
    private static readonly Vector2[] WingTrees = [new(-13.4f, 5.2f), new(-15.8f, -1.2f), new(-13.0f, -6.4f), new(18.6f, 5.6f), new(20.8f, 0.4f), new(18.2f, -5.2f), new(-4.0f, 9.6f), new(9.0f, 9.8f), new(2.0f, -9.6f)];
    /// <summary>
    /// Full world positions that do not follow the layout. The sign of Y also picks the drawing
    /// order in Build.
    /// </summary>
    private static readonly Vector2[] WingBushes = [new(-12.2f, 1.6f), new(-16.4f, 3.4f), new(-14.6f, -3.8f), new(17.4f, 2.2f), new(21.6f, -3.0f), new(17.0f, -1.6f), new(-9.0f, 8.6f), new(14.0f, 8.8f), new(-6.0f, -8.8f), new(11.0f, -9.0f)];

    /// <summary>
    /// Each call adds a complete new set under a new root, without looking for an earlier one.
    /// </summary>
    public static void Build(World world)
    {
        var root = new GameObject(world, "Scenery");
        var top = FieldLayout.TopLaneY + (FieldLayout.TileSize * 0.5f);
        var bottom = FieldLayout.LaneY(FieldLayout.LaneCount - 1) - (FieldLayout.TileSize * 0.5f);
        // The first fence is centred one unit further right, half its width, so its left end falls
        // on this line.
        var left = FieldLayout.FirstTileX;
        // Limits the fence centres, not their ends: the last fence can reach up to almost one unit
        // beyond it.
        var right = FieldLayout.ProjectileSpentX;

        // Fences along the field's long sides.
        for (var x = left + 1f; x < right; x += FenceSpacing)
        {
            StillProp(world, root, ArtKeys.Fence, new Vector3(x, top + 0.3f, 0.5f), FenceSize, FieldOrder.SceneryBack);
            StillProp(world, root, ArtKeys.Fence, new Vector3(x, bottom - 0.3f, -3f), FenceSize, FieldOrder.SceneryFront);
        }

        for (var i = 0; i < TopTrees.Length; i++)
        {
            // A tree 3.2 high centred 1.6 above the edge has its foot exactly on the edge. Speed
            // grows with the index, from 0.7 to 1.22 over the five trees, so they do not sway in
            // step.
            SwayingProp(world, root, ArtKeys.Tree, new Vector3(TopTrees[i], top + 1.6f, 0.6f), new Vector2(2.6f, 3.2f), FieldOrder.SceneryBack - 1, new Sway(1.8f, 0.7f + (0.13f * i)));
        }

        for (var i = 0; i < BottomTrees.Length; i++)
        {
            SwayingProp(world, root, ArtKeys.Tree, new Vector3(BottomTrees[i], bottom - 1.2f, -3.2f), new Vector2(2.2f, 2.8f), FieldOrder.SceneryFront + 1, new Sway(1.6f, 0.9f + (0.11f * i)));
        }

        for (var i = 0; i < TopBushes.Length; i++)
        {
            // Orders around SceneryBack keep the layers apart: wing props at -2, trees at -1,
            // fences at 0, these bushes at +1.
            SwayingProp(world, root, ArtKeys.Bush, new Vector3(TopBushes[i], top + 0.75f, 0.4f), new Vector2(1.6f, 1.1f), FieldOrder.SceneryBack + 1, new Sway(2.4f, 1.3f + (0.17f * i)));
        }

        for (var i = 0; i < BottomBushes.Length; i++)
        {
            SwayingProp(world, root, ArtKeys.Bush, new Vector3(BottomBushes[i], bottom - 0.95f, -3.1f), new Vector2(1.5f, 1.0f), FieldOrder.SceneryFront + 1, new Sway(2.2f, 1.1f + (0.19f * i)));
        }

        foreach (var p in WingTrees)
        {
            // Above the middle line a prop takes the back order, otherwise the front one: the tree
            // at Y 0.4 counts as back, the one at -1.2 as front.
            StillProp(world, root, ArtKeys.Tree, new Vector3(p.X, p.Y, -p.Y * 0.1f), new Vector2(2.4f, 3f), p.Y > 0f ? FieldOrder.SceneryBack - 2 : FieldOrder.SceneryFront);
        }

        foreach (var p in WingBushes)
        {
            StillProp(world, root, ArtKeys.Bush, new Vector3(p.X, p.Y, -p.Y * 0.1f), new Vector2(1.5f, 1.05f), p.Y > 0f ? FieldOrder.SceneryBack - 2 : FieldOrder.SceneryFront);
        }

        // Hay bales by the barn and along the bottom edge.
        StillProp(world, root, ArtKeys.HayBale, new Vector3(-9.4f, -3.9f, -0.5f), new Vector2(1.5f, 1.2f), FieldOrder.Goal + 1);
        // The two bales by the barn have fixed heights, while the next two hang on the bottom
        // edge.
        StillProp(world, root, ArtKeys.HayBale, new Vector3(-6.3f, -4.1f, -0.5f), new Vector2(1.3f, 1.05f), FieldOrder.Goal + 1);
        StillProp(world, root, ArtKeys.HayBale, new Vector3(1.6f, bottom - 1.05f, -3.1f), new Vector2(1.4f, 1.1f), FieldOrder.SceneryFront);
        StillProp(world, root, ArtKeys.HayBale, new Vector3(8.8f, bottom - 1.1f, -3.1f), new Vector2(1.4f, 1.1f), FieldOrder.SceneryFront);
    }

    /// <summary>How far (degrees) and how fast a prop sways.</summary>
    private readonly record struct Sway(float Amount, float Speed);

    private static GameObject Prop(World world, GameObject parent, string key, Vector3 position, Vector2 size, int order)
    {
        var obj = new GameObject(world, key, parent);
        obj.Transform.Position = position;
        obj.AddComponent(new SpriteRenderer { SpriteKey = key, Size = size, SortingOrder = order });
        return obj;
    }

    /// <summary>A prop that never moves: the renderer keeps it in a still picture.</summary>
    private static void StillProp(World world, GameObject parent, string key, Vector3 position, Vector2 size, int order) =>
        Prop(world, parent, key, position, size, order).GetComponent<SpriteRenderer>()!.IsStatic = true;

    /// <summary>A prop that sways about its foot: the sway turns a pivot at the foot, the drawing stands on it.</summary>
    private static void SwayingProp(World world, GameObject parent, string key, Vector3 position, Vector2 size, int order, Sway sway)
    {
        var pivot = new GameObject(world, key + " Pivot", parent);
        // The position passed in is the drawing's centre, so half the height below it is the foot.
        pivot.Transform.Position = position - new Vector3(0f, size.Y * 0.5f, 0f);
        var drawing = Prop(world, pivot, key, position, size, order);
        // Half the height above the unturned pivot is the requested centre again; as a child, the
        // drawing swings with the pivot while its foot stays put.
        drawing.Transform.LocalPosition = new Vector3(0f, size.Y * 0.5f, 0f);
        pivot.AddComponent(new PropWIndMovement { propTransform = pivot.Transform, swayAmount = sway.Amount, swaySpeed = sway.Speed });
    }
}
