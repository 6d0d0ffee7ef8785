using System.Numerics;
using Hedgerow.Desktop.Art;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Raylib_cs;
using EngineColor = Hedgerow.Engine.Rendering.Color;
using RColor = Raylib_cs.Color;
using Image = Hedgerow.Engine.UI.Image;

namespace Hedgerow.Desktop.Rendering;

/// <summary>
/// Draws the current scene into the window: the letterboxed picture's background in
/// the camera's colour, the field (sprites, creature figures and particles by sorting
/// order, then depth: farther first, then creation order), the world-space canvases,
/// and the screen-space canvases in their sort order. Allocation-free once the
/// scratch lists have grown to the scene's size.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>Outline thickness of field drawings in world units.</summary>
    public const float WorldOutline = 0.045f;

    /// <summary>Outline thickness of interface drawings in canvas pixels.</summary>
    public const float UiOutline = 4f;

    private readonly DrawingRegistry registry;
    private readonly FigureCache figures;
    private readonly TextCache texts;
    private readonly List<SpriteRenderer> sprites = new();
    private readonly List<ParticleSystem> particles = new();
    private readonly List<Canvas> canvases = new();
    private readonly ScissorStack clip = new();
    private DrawItem[] items = new DrawItem[64];

    public SceneRenderer(DrawingRegistry registry, FontLibrary fonts, ILog log)
    {
        this.registry = registry;
        figures = new FigureCache(registry, log);
        texts = new TextCache(fonts, log);
    }

    public TextCache Texts => texts;

    /// <summary>The pictures creature figures are drawn from.</summary>
    public FigureCache Figures => figures;

    public void Dispose() => figures.Dispose();

    public void Draw(World world, int windowWidth, int windowHeight)
    {
        // Before anything is drawn: figure pictures are painted in texture mode, which cannot nest.
        figures.Prepare();
        var letterbox = Letterbox.For(windowWidth, windowHeight);
        var camera = world.FindObjectOfType<Camera>();
        var view = camera is null
            ? new FieldView(Vector2.Zero, Camera.ReferenceHeight / (2f * 5f), letterbox)
            : new FieldView(new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y), camera.PixelsPerUnit, letterbox);

        Raylib.ClearBackground(Palette.Letterbox);
        var picture = letterbox.View;
        var pictureRect = new Rectangle(picture.X, picture.Y, picture.Width, picture.Height);
        Raylib.DrawRectangleRec(pictureRect, camera is null ? Palette.SkyHorizon : ToRaylib(camera.BackgroundColor));
        clip.Begin(pictureRect);

        DrawField(world, view);
        world.Ui.GetCanvasesInDrawOrder(canvases);
        var uiTime = world.Time.UnscaledTime;
        foreach (var canvas in canvases)
        {
            if (canvas.RenderMode == CanvasRenderMode.WorldSpace)
            {
                var origin = view.ToScreen(canvas.CanvasToWorld(Vector2.Zero));
                DrawTree(canvas.GameObject, new CanvasSpace(origin, view.ScreenPixelsPerUnit / canvas.PixelsPerUnit), uiTime, isRoot: true);
            }
        }

        foreach (var canvas in canvases)
        {
            if (canvas.RenderMode == CanvasRenderMode.ScreenSpace)
            {
                DrawTree(canvas.GameObject, new CanvasSpace(new Vector2(letterbox.OffsetX, letterbox.OffsetY), letterbox.Scale), uiTime, isRoot: true);
            }
        }

        canvases.Clear();
        clip.End();
        texts.EndFrame();
    }

    // ------------------------------------------------------------ field

    private void DrawField(World world, FieldView view)
    {
        world.FindObjectsOfType(sprites);
        world.FindObjectsOfType(particles);
        var count = sprites.Count + particles.Count;
        if (items.Length < count)
        {
            items = new DrawItem[Math.Max(count, items.Length * 2)];
        }

        var n = 0;
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            items[n++] = new DrawItem(s.SortingOrder, s.Transform.Position.Z, i);
        }

        for (var i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            if (p.ParticleCount > 0)
            {
                items[n++] = new DrawItem(p.SortingOrder, p.Transform.Position.Z, sprites.Count + i);
            }
        }

        items.AsSpan(0, n).Sort(DrawItemOrder.Comparison);
        var time = world.Time.Time;
        for (var k = 0; k < n; k++)
        {
            var index = items[k].Index;
            if (index < sprites.Count)
            {
                DrawSprite(sprites[index], view, time);
            }
            else
            {
                DrawParticles(particles[index - sprites.Count], view, time);
            }
        }

        sprites.Clear();
        particles.Clear();
    }

    private void DrawSprite(SpriteRenderer sprite, FieldView view, float time)
    {
        if (sprite.SpriteKey.Length == 0)
        {
            return;
        }

        var tint = ToRaylib(sprite.Color);
        if (tint.A == 0)
        {
            return;
        }

        var t = sprite.Transform;
        var scale = t.LossyScale;
        var ppu = view.ScreenPixelsPerUnit;
        var size = new Vector2(sprite.Size.X * MathF.Abs(scale.X), sprite.Size.Y * MathF.Abs(scale.Y)) * ppu;
        var center = view.ToScreen(t.Position);
        var reach = MathF.Max(size.X, size.Y);
        if (!clip.Overlaps(center, reach))
        {
            return;
        }

        var flip = sprite.FlipX ^ (scale.X < 0f);
        var pose = sprite is CreatureFigure figure ? CreaturePose.Of(figure) : default;
        var context = new DrawContext(center, size, tint, flip, time, ppu, MathF.Max(1.5f, WorldOutline * ppu), pose);
        var rotation = t.Rotation;
        var turned = !rotation.IsIdentity;
        if (turned)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(center.X, center.Y, 0f);
            Rlgl.Rotatef(-t.EulerZ, 0f, 0f, 1f);
            Rlgl.Translatef(-center.X, -center.Y, 0f);
        }

        figures.Draw(sprite.SpriteKey, in context);
        if (turned)
        {
            Rlgl.PopMatrix();
        }
    }

    private void DrawParticles(ParticleSystem system, FieldView view, float time)
    {
        var ppu = view.ScreenPixelsPerUnit;
        var key = system.SpriteKey;
        foreach (ref readonly var p in system.Particles)
        {
            var age = p.NormalizedAge;
            var fade = age < 0.6f ? 1f : 1f - (age - 0.6f) / 0.4f;
            var color = ToRaylib(p.Color);
            color = Paint.WithAlpha(color, fade);
            if (color.A == 0)
            {
                continue;
            }

            var center = view.ToScreen(p.Position);
            var diameter = p.Size * ppu * (1f - 0.4f * age);
            if (key.Length == 0)
            {
                // A soft round dot: a faint halo round a solid heart.
                Paint.Circle(center, diameter * 0.5f, Paint.WithAlpha(color, 0.35f));
                Paint.Circle(center, diameter * 0.32f, color);
                continue;
            }

            var context = new DrawContext(center, new Vector2(diameter, diameter), color, false, time + age, ppu, MathF.Max(1f, WorldOutline * ppu * 0.6f));
            registry.Draw(key, in context);
        }
    }

    // ------------------------------------------------------------ canvases

    private void DrawTree(GameObject node, CanvasSpace space, float time, bool isRoot)
    {
        if (!node.ActiveSelf || node.IsGone)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas nested when !isRoot && !nested.Enabled:
                    return;
                case Graphic g when g.Enabled && !g.IsGone:
                    DrawGraphic(g, space, time);
                    break;
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawTree(children[i], space, time, isRoot: false);
        }
    }

    private void DrawGraphic(Graphic g, CanvasSpace space, float time)
    {
        var rt = g.RectTransform;
        if (rt is null)
        {
            return;
        }

        var color = ToRaylib(g.GetDrawColor());
        if (color.A == 0)
        {
            return;
        }

        var r = rt.GetScreenRect();
        var screen = space.Map(r);
        if (screen.Width <= 0f || screen.Height <= 0f)
        {
            return;
        }

        switch (g)
        {
            case Image image:
                DrawImage(image, screen, color, space.Scale, time);
                break;
            case Text text:
                var local = rt.GetLocalSize();
                var chain = MathF.Abs(local.X) > 0.001f ? r.Width / MathF.Abs(local.X) : 1f;
                var layout = texts.Get(text, Vector2.Abs(local), out var face);
                var drawScale = space.Scale * chain;
                var ink = ToRaylib(text.OutlineColor);
                ink = Paint.WithAlpha(ink, color.A / 255f);
                TextPainter.Draw(layout, face, screen, drawScale, text.Alignment, color, text.OutlineWidth * drawScale, ink);
                break;
        }
    }

    private void DrawImage(Image image, Rectangle screen, RColor color, float scale, float time)
    {
        var filled = image.Filled;
        if (filled)
        {
            if (image.FillAmount <= 0f)
            {
                return;
            }

            clip.Push(new Rectangle(screen.X, screen.Y, screen.Width * image.FillAmount, screen.Height));
        }

        if (image.SpriteKey.Length == 0)
        {
            Raylib.DrawRectangleRec(screen, color);
        }
        else
        {
            var center = new Vector2(screen.X + screen.Width * 0.5f, screen.Y + screen.Height * 0.5f);
            var context = new DrawContext(center, new Vector2(screen.Width, screen.Height), color, false, time, scale, MathF.Max(1.5f, UiOutline * scale));
            registry.Draw(image.SpriteKey, in context);
        }

        if (filled)
        {
            clip.Pop();
        }
    }

    public static RColor ToRaylib(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RColor(r, g, b, a);
    }

    /// <summary>The field as the camera shows it: world points to window pixels.</summary>
    private readonly struct FieldView(Vector2 center, float referencePixelsPerUnit, Letterbox letterbox)
    {
        public float ScreenPixelsPerUnit => referencePixelsPerUnit * letterbox.Scale;

        public Vector2 ToScreen(Vector3 world) => letterbox.ToWindow(new Vector2(
            Camera.ReferenceWidth * 0.5f + (world.X - center.X) * referencePixelsPerUnit,
            Camera.ReferenceHeight * 0.5f - (world.Y - center.Y) * referencePixelsPerUnit));
    }

    /// <summary>A canvas's pixels in window pixels: an origin and a uniform scale.</summary>
    private readonly struct CanvasSpace(Vector2 origin, float scale)
    {
        public float Scale => scale;

        public Rectangle Map(Rect r) => new(origin.X + r.X * scale, origin.Y + r.Y * scale, r.Width * scale, r.Height * scale);
    }

    private readonly record struct DrawItem(int Order, float Z, int Index);

    /// <summary>Sorting order first, then farther (larger z) first, then creation order.</summary>
    private static class DrawItemOrder
    {
        // Kept as one delegate so sorting allocates nothing.
        public static readonly Comparison<DrawItem> Comparison = Compare;

        private static int Compare(DrawItem a, DrawItem b)
        {
            var byOrder = a.Order.CompareTo(b.Order);
            if (byOrder != 0)
            {
                return byOrder;
            }

            var byDepth = b.Z.CompareTo(a.Z);
            return byDepth != 0 ? byDepth : a.Index.CompareTo(b.Index);
        }
    }
}
