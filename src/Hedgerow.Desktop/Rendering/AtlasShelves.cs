namespace Hedgerow.Desktop.Rendering;

/// <summary>
/// Places rectangles on a texture page row by row: each shelf is as tall as the first
/// picture put on it, later pictures join the first shelf they fit on without wasting much
/// of its height, and a new shelf opens under the last one. A gutter keeps neighbours'
/// edges from bleeding into each other when the page is sampled between pixels. Sizes may
/// be rounded up to whole cells, so that a place given back (<see cref="Release"/>) serves
/// the next request of the same rounded size: a label that changes its number keeps
/// finding room. Rows at the top may be kept out of the packing.
/// </summary>
public sealed class AtlasShelves
{
    /// <summary>A picture may join a shelf up to this many times its own height.</summary>
    private const float MaxWaste = 1.35f;

    private readonly List<Shelf> shelves = new();
    private readonly Dictionary<(int W, int H), Stack<(int X, int Y)>> free = new();
    private readonly int firstY;
    private int nextY;

    /// <param name="cell">Sizes are rounded up to multiples of this many pixels.</param>
    /// <param name="reservedTop">Pixels at the top kept out of the packing.</param>
    public AtlasShelves(int width, int height, int gutter, int cell = 1, int reservedTop = 0)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(gutter);
        ArgumentOutOfRangeException.ThrowIfLessThan(cell, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(reservedTop);
        Width = width;
        Height = height;
        Gutter = gutter;
        Cell = cell;
        firstY = Round(reservedTop) + gutter;
        nextY = firstY;
    }

    public int Width { get; }

    public int Height { get; }

    public int Gutter { get; }

    public int Cell { get; }

    /// <summary>Finds room for a <paramref name="width"/> by <paramref name="height"/> picture; false when the page is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        var placed = TryPlace(width, height, out PackedRect place);
        (x, y) = (place.X, place.Y);
        return placed;
    }

    /// <summary>
    /// Finds room for a <paramref name="width"/> by <paramref name="height"/> picture; false when
    /// the page is full. The place is as large as the size rounded up to cells, or its shelf's height.
    /// </summary>
    public bool TryPlace(int width, int height, out PackedRect place)
    {
        place = default;
        if (width < 1 || height < 1)
        {
            return false;
        }

        var w = Round(width);
        var h = Round(height);
        if (w + Gutter * 2 > Width)
        {
            return false;
        }

        if (free.TryGetValue((w, h), out var spare) && spare.Count > 0)
        {
            var (fx, fy) = spare.Pop();
            place = new PackedRect(fx, fy, w, h);
            return true;
        }

        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (h <= shelf.Height && shelf.Height <= h * MaxWaste + Gutter && shelf.NextX + w + Gutter <= Width)
            {
                place = new PackedRect(shelf.NextX, shelf.Y, w, shelf.Height);
                shelves[i] = shelf with { NextX = shelf.NextX + w + Gutter };
                return true;
            }
        }

        if (nextY + h + Gutter > Height)
        {
            return false;
        }

        place = new PackedRect(Gutter, nextY, w, h);
        shelves.Add(new Shelf(nextY, h, Gutter + w + Gutter));
        nextY += h + Gutter;
        return true;
    }

    /// <summary>Gives a place back for a later request of its size.</summary>
    public void Release(PackedRect place)
    {
        if (!free.TryGetValue((place.Width, place.Height), out var spare))
        {
            spare = new Stack<(int, int)>();
            free[(place.Width, place.Height)] = spare;
        }

        spare.Push((place.X, place.Y));
    }

    /// <summary>Empties the page.</summary>
    public void Clear()
    {
        shelves.Clear();
        free.Clear();
        nextY = firstY;
    }

    private int Round(int v) => (v + Cell - 1) / Cell * Cell;

    private readonly record struct Shelf(int Y, int Height, int NextX);
}

/// <summary>A place on a packed page, in pixels from its top-left corner.</summary>
public readonly record struct PackedRect(int X, int Y, int Width, int Height);
