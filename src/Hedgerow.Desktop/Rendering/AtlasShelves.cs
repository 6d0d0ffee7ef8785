namespace Hedgerow.Desktop.Rendering;

/// <summary>
/// Places rectangles on a page row by row: each shelf is as tall as the first picture
/// put on it, later pictures join the first shelf they fit on without wasting much of
/// its height, and a new shelf opens under the last one. A gutter keeps neighbours'
/// edges from bleeding into each other when the page is sampled between pixels.
/// </summary>
public sealed class AtlasShelves
{
    /// <summary>A picture may join a shelf up to this many times its own height.</summary>
    private const float MaxWaste = 1.35f;

    private readonly List<Shelf> shelves = new();
    private int nextY;

    public AtlasShelves(int width, int height, int gutter)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(gutter);
        Width = width;
        Height = height;
        Gutter = gutter;
        nextY = gutter;
    }

    public int Width { get; }

    public int Height { get; }

    public int Gutter { get; }

    /// <summary>Finds room for a <paramref name="width"/> by <paramref name="height"/> picture; false when the page is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width < 1 || height < 1 || width + Gutter * 2 > Width)
        {
            return false;
        }

        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (height <= shelf.Height && shelf.Height <= height * MaxWaste + Gutter && shelf.NextX + width + Gutter <= Width)
            {
                x = shelf.NextX;
                y = shelf.Y;
                shelves[i] = shelf with { NextX = shelf.NextX + width + Gutter };
                return true;
            }
        }

        if (nextY + height + Gutter > Height)
        {
            return false;
        }

        x = Gutter;
        y = nextY;
        shelves.Add(new Shelf(nextY, height, Gutter + width + Gutter));
        nextY += height + Gutter;
        return true;
    }

    /// <summary>Empties the page.</summary>
    public void Clear()
    {
        shelves.Clear();
        nextY = Gutter;
    }

    private readonly record struct Shelf(int Y, int Height, int NextX);
}
