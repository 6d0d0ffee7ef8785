using System.Numerics;
using Raylib_cs;

namespace Hedgerow.Desktop.Rendering;

/// <summary>Nested clipping rectangles on the window library's single scissor: each push clips to its overlap with the one below.</summary>
public sealed class ScissorStack
{
    private readonly Stack<Rectangle> stack = new();
    private Rectangle current;

    /// <summary>Starts a frame clipped to <paramref name="area"/>.</summary>
    public void Begin(Rectangle area)
    {
        stack.Clear();
        current = area;
        Apply();
    }

    public void End()
    {
        stack.Clear();
        Raylib.EndScissorMode();
    }

    public void Push(Rectangle area)
    {
        stack.Push(current);
        current = Intersect(current, area);
        Apply();
    }

    public void Pop()
    {
        if (stack.Count == 0)
        {
            return;
        }

        current = stack.Pop();
        Apply();
    }

    /// <summary>Whether a circle of <paramref name="radius"/> round <paramref name="center"/> may touch the clip area.</summary>
    public bool Overlaps(Vector2 center, float radius) =>
        center.X + radius >= current.X && center.X - radius <= current.X + current.Width &&
        center.Y + radius >= current.Y && center.Y - radius <= current.Y + current.Height;

    public static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.X + a.Width, b.X + b.Width);
        var y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    private void Apply()
    {
        // The batch so far was drawn under the old clip.
        Rlgl.DrawRenderBatchActive();
        var x = (int)MathF.Floor(current.X);
        var y = (int)MathF.Floor(current.Y);
        var w = (int)MathF.Ceiling(current.X + current.Width) - x;
        var h = (int)MathF.Ceiling(current.Y + current.Height) - y;
        Raylib.BeginScissorMode(x, y, Math.Max(0, w), Math.Max(0, h));
    }
}
