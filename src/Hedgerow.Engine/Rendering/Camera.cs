using System.Numerics;

namespace Hedgerow.Engine.Rendering;

/// <summary>
/// The orthographic view of the field. The camera's position is the centre of
/// the view; <see cref="OrthographicSize"/> is half the visible height in world
/// units. The reference canvas (1920x1080, origin top left, y down) spans the
/// view, scaled to match the screen height.
/// </summary>
public sealed class Camera : Behaviour
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    private float orthographicSize = 5f;

    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value > 0.0001f ? value : 0.0001f;
    }

    /// <summary>Colour the frame is cleared with before anything is drawn.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f, 1f);

    /// <summary>Reference-canvas pixels per world unit.</summary>
    public float PixelsPerUnit => ReferenceHeight / (2f * orthographicSize);

    /// <summary>A world point in reference-canvas pixels (y down).</summary>
    public Vector2 WorldToCanvas(Vector3 world)
    {
        var centre = Transform.Position;
        var ppu = PixelsPerUnit;
        return new Vector2(
            ReferenceWidth * 0.5f + (world.X - centre.X) * ppu,
            ReferenceHeight * 0.5f - (world.Y - centre.Y) * ppu);
    }

    /// <summary>A reference-canvas pixel as a world point on the plane z = 0.</summary>
    public Vector3 CanvasToWorld(Vector2 canvas)
    {
        var centre = Transform.Position;
        var ppu = PixelsPerUnit;
        return new Vector3(
            centre.X + (canvas.X - ReferenceWidth * 0.5f) / ppu,
            centre.Y - (canvas.Y - ReferenceHeight * 0.5f) / ppu,
            0f);
    }
}
