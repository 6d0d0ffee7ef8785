namespace Hedgerow.Desktop.Rendering;

/// <summary>
/// Places rectangles in a square texture in shelves (rows of one height class). Sizes
/// are rounded up to whole cells, and a freed place is kept for the next request of
/// the same rounded size, so a label that changes its number keeps finding room.
/// </summary>
public sealed class ShelfPacker
{
    /// <summary>Sizes are rounded up to multiples of this many pixels.</summary>
    public const int Cell = 8;

    private readonly int size;
    private readonly int reserved;
    private readonly List<Shelf> shelves = new();
    private readonly Dictionary<(int W, int H), Stack<(int X, int Y)>> free = new();
    private int nextShelfY;

    /// <param name="size">Edge of the square texture in pixels.</param>
    /// <param name="reservedTop">Pixels at the top kept out of the packing.</param>
    public ShelfPacker(int size, int reservedTop)
    {
        this.size = size;
        reserved = Round(reservedTop);
        nextShelfY = reserved;
    }

    /// <summary>Finds room for a <paramref name="width"/> by <paramref name="height"/> rectangle; false when the texture is full.</summary>
    public bool TryPlace(int width, int height, out PackedRect place)
    {
        var w = Round(Math.Max(1, width));
        var h = Round(Math.Max(1, height));
        place = default;
        if (w > size || h > size - reserved)
        {
            return false;
        }

        if (free.TryGetValue((w, h), out var spare) && spare.Count > 0)
        {
            var (x, y) = spare.Pop();
            place = new PackedRect(x, y, w, h);
            return true;
        }

        foreach (var shelf in shelves)
        {
            // Room on a shelf of this height class (at most a third taller than asked).
            if (shelf.Height >= h && shelf.Height * 3 <= h * 4 && shelf.NextX + w <= size)
            {
                place = new PackedRect(shelf.NextX, shelf.Y, w, shelf.Height);
                shelf.NextX += w;
                return true;
            }
        }

        if (nextShelfY + h > size)
        {
            return false;
        }

        var fresh = new Shelf { Y = nextShelfY, Height = h, NextX = w };
        shelves.Add(fresh);
        nextShelfY += h;
        place = new PackedRect(0, fresh.Y, w, h);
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

    /// <summary>Forgets every place.</summary>
    public void Clear()
    {
        shelves.Clear();
        free.Clear();
        nextShelfY = reserved;
    }

    private static int Round(int v) => (v + Cell - 1) / Cell * Cell;

    private sealed class Shelf
    {
        public int Y;
        public int Height;
        public int NextX;
    }
}

/// <summary>A place in a packed texture, in pixels from its top-left corner.</summary>
public readonly record struct PackedRect(int X, int Y, int Width, int Height);
