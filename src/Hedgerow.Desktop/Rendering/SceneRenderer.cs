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
/// Draws the current scene into the window: the field (sprites, creature figures and
/// particles by sorting order, then depth: farther first, then creation order) over the
/// whole window, so the meadow runs on past the 16:9 stage at any window shape; then the
/// world-space canvases, and the screen-space canvases on the stage in their sort order,
/// with the focus mark round the focused control.
///
/// What costs little: the field's still sprites come from <see cref="StaticLayers"/>,
/// labels and still drawings from their pictures in the <see cref="PictureAtlas"/>, and
/// every flat shape is drawn from the atlas's white spot, so shapes and pictures share one
/// draw call. The textures are drawn into before the frame's picture begins. Allocation-free once the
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
    private readonly PictureAtlas atlas = new();
    private readonly LabelPictures labels;
    private readonly DrawingPictures pictures;
    private readonly StaticLayers layers = new();
    private readonly BatchMeter meter = new();
    private readonly List<SpriteRenderer> sprites = new();
    private readonly List<ParticleSystem> particles = new();
    private readonly List<Canvas> canvases = new();
    private FieldItem[] items = new FieldItem[64];
    private Rectangle window;
    private GameObject? focused;
    private Rectangle focusRect;
    private float focusScale;

    public SceneRenderer(DrawingRegistry registry, FontLibrary fonts, ILog log)
    {
        this.registry = registry;
        figures = new FigureCache(registry, log);
        texts = new TextCache(fonts, log);
        labels = new LabelPictures(atlas);
        pictures = new DrawingPictures(atlas);
    }

    public TextCache Texts => texts;

    /// <summary>The pictures creature figures and looped badges are drawn from.</summary>
    public FigureCache Figures => figures;

    public PictureAtlas Pictures => atlas;

    public StaticLayers Layers => layers;

    /// <summary>What the last frame sent to the driver.</summary>
    public FrameCounts LastFrame => meter.LastFrame;

    /// <summary>Frees the renderer's textures and batch (before the window closes).</summary>
    public void Dispose()
    {
        Paint.UseSurface(0, Vector2.Zero);
        Raylib.SetShapesTexture(DefaultTexture(), new Rectangle(0, 0, 1, 1));
        figures.Dispose();
        layers.Dispose();
        atlas.Dispose();
        meter.Dispose();
    }

    public void Draw(World world, int windowWidth, int windowHeight)
    {
        meter.BeginFrame();
        window = new Rectangle(0, 0, windowWidth, windowHeight);
        var letterbox = Letterbox.For(windowWidth, windowHeight);
        var camera = world.FindObjectOfType<Camera>();
        var center = camera is null ? Vector2.Zero : new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y);
        var view = new FieldView(center, camera is null ? Camera.ReferenceHeight / (2f * 5f) : camera.PixelsPerUnit, letterbox);

        // Pictures first, each in its own texture mode (the window library draws into one target
        // at a time and these modes cannot nest): labels and still drawings into the atlas, then
        // figures (their shapes drawn from the atlas's white spot), then the still layers.
        atlas.Prepare();
        Paint.UseSurface(atlas.TextureId, PictureAtlas.WhiteUv);
        Raylib.SetShapesTexture(atlas.Texture, PictureAtlas.WhiteRect);
        figures.Prepare();
        var n = PlanField(world, view, new ViewKey(windowWidth, windowHeight, center, view.ScreenPixelsPerUnit));

        Raylib.ClearBackground(camera is null ? Palette.Grass : ToRaylib(camera.BackgroundColor));
        DrawField(n, view, world.Time.Time);
        world.Ui.GetCanvasesInDrawOrder(canvases);
        focused = world.Ui.Focused;
        var uiTime = world.Time.UnscaledTime;
        foreach (var canvas in canvases)
        {
            if (canvas.RenderMode == CanvasRenderMode.WorldSpace)
            {
                var origin = view.ToScreen(canvas.CanvasToWorld(Vector2.Zero));
                DrawCanvas(canvas, new CanvasSpace(origin, view.ScreenPixelsPerUnit / canvas.PixelsPerUnit), uiTime);
            }
        }

        foreach (var canvas in canvases)
        {
            if (canvas.RenderMode == CanvasRenderMode.ScreenSpace)
            {
                DrawCanvas(canvas, new CanvasSpace(new Vector2(letterbox.OffsetX, letterbox.OffsetY), letterbox.Scale), uiTime);
            }
        }

        canvases.Clear();
        sprites.Clear();
        particles.Clear();
        texts.EndFrame();
        labels.EndFrame();
        pictures.EndFrame();
        meter.EndFrame();
    }

    // ------------------------------------------------------------ field

    /// <summary>Collects and orders the field's drawables, and draws the static layers' pictures that are out of date.</summary>
    private int PlanField(World world, FieldView view, in ViewKey key)
    {
        world.FindObjectsOfType(sprites);
        world.FindObjectsOfType(particles);
        var count = sprites.Count + particles.Count;
        if (items.Length < count)
        {
            items = new FieldItem[Math.Max(count, items.Length * 2)];
        }

        var ppu = view.ScreenPixelsPerUnit;
        var n = 0;
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (s.SpriteKey.Length == 0 || s.Color.A <= 0f)
            {
                continue;
            }

            var t = s.Transform;
            var scale = t.LossyScale;
            var size = new Vector2(s.Size.X * MathF.Abs(scale.X), s.Size.Y * MathF.Abs(scale.Y)) * ppu;

            // Half the diagonal covers any turn; the margin covers outlines drawn outside the box.
            var reach = size.Length() * 0.5f + MathF.Max(4f, 0.06f * MathF.Max(size.X, size.Y));
            var c = view.ToScreen(t.Position);
            items[n++] = new FieldItem { Order = s.SortingOrder, Z = t.Position.Z, Index = i, Bounds = new Rectangle(c.X - reach, c.Y - reach, reach * 2f, reach * 2f) };
        }

        for (var i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            if (p.ParticleCount > 0)
            {
                items[n++] = new FieldItem { Order = p.SortingOrder, Z = p.Transform.Position.Z, Index = sprites.Count + i, Bounds = window };
            }
        }

        var span = items.AsSpan(0, n);
        span.Sort(FieldItemOrder.Comparison);
        layers.Plan(span, sprites, key);
        for (var r = 0; r < layers.Count; r++)
        {
            if (!layers.IsDirty(r))
            {
                continue;
            }

            var bounds = layers.BoundsOf(r);
            layers.ItemsOf(r, out var first, out var itemCount);
            meter.Flush();
            layers.BeginPicture(r);
            for (var k = first; k < first + itemCount; k++)
            {
                // Still pictures show the drawings at rest.
                DrawSprite(sprites[items[k].Index], view, 0f, bounds, onScreen: false);
            }

            meter.Flush();
            layers.EndPicture(r);
        }

        return n;
    }

    private void DrawField(int n, FieldView view, float time)
    {
        for (var k = 0; k < n; k++)
        {
            ref readonly var item = ref items[k];
            if (item.Layer >= 0)
            {
                if (item.Head)
                {
                    layers.DrawPicture(item.Layer);
                    meter.Sample();
                }

                continue;
            }

            if (item.Index < sprites.Count)
            {
                DrawSprite(sprites[item.Index], view, time, window, onScreen: true);
            }
            else
            {
                DrawParticles(particles[item.Index - sprites.Count], view, time);
            }

            meter.Sample();
        }
    }

    /// <summary>A sprite's drawing; on screen a still drawing comes from its picture when it has one.</summary>
    private void DrawSprite(SpriteRenderer sprite, FieldView view, float time, Rectangle visible, bool onScreen)
    {
        var tint = ToRaylib(sprite.Color);
        var t = sprite.Transform;
        var scale = t.LossyScale;
        var ppu = view.ScreenPixelsPerUnit;
        var size = new Vector2(sprite.Size.X * MathF.Abs(scale.X), sprite.Size.Y * MathF.Abs(scale.Y)) * ppu;
        var center = view.ToScreen(t.Position);
        var reach = MathF.Max(size.X, size.Y);
        if (!Overlaps(visible, center, reach))
        {
            return;
        }

        var flip = sprite.FlipX ^ (scale.X < 0f);
        var pose = default(CreaturePose);
        if (sprite is CreatureFigure figure)
        {
            pose = CreaturePose.Of(figure);
            tint = FigureTint.Soften(tint);
        }

        var context = new DrawContext(center, size, tint, flip, time, ppu, MathF.Max(1.5f, WorldOutline * ppu), pose) { Visible = visible };
        var rotation = t.Rotation;
        var turned = !rotation.IsIdentity;
        if (turned)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(center.X, center.Y, 0f);
            Rlgl.Rotatef(-t.EulerZ, 0f, 0f, 1f);
            Rlgl.Translatef(-center.X, -center.Y, 0f);
        }

        if (!onScreen)
        {
            // Into a still layer's picture: drawn as it is, at rest.
            registry.Draw(sprite.SpriteKey, in context);
        }
        else if (!pictures.TryDraw(sprite.SpriteKey, registry.Find(sprite.SpriteKey, out var kind), kind, in context))
        {
            figures.Draw(sprite.SpriteKey, in context);
        }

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

            var context = new DrawContext(center, new Vector2(diameter, diameter), color, false, time + age, ppu, MathF.Max(1f, WorldOutline * ppu * 0.6f)) { Visible = window };
            registry.Draw(key, in context);
        }
    }

    private static bool Overlaps(Rectangle area, Vector2 center, float radius) =>
        center.X + radius >= area.X && center.X - radius <= area.X + area.Width &&
        center.Y + radius >= area.Y && center.Y - radius <= area.Y + area.Height;

    private static Texture2D DefaultTexture() => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    // ------------------------------------------------------------ canvases

    private void DrawCanvas(Canvas canvas, CanvasSpace space, float time)
    {
        focusScale = 0f;
        DrawTree(canvas.GameObject, space, time, isRoot: true);
        if (focusScale > 0f)
        {
            FocusMark.Draw(focusRect, focusScale, time);
            meter.Sample();
        }
    }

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
                    meter.Sample();
                    break;
                case Selectable s when ReferenceEquals(node, focused) && s.IsInteractable() && s.GetComponent<RectTransform>() is { } rt:
                    focusRect = space.Map(FocusArea(s, rt));
                    focusScale = space.Scale;
                    break;
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawTree(children[i], space, time, isRoot: false);
        }
    }

    /// <summary>
    /// What the focus mark goes round: the control; for a slider also the ends of its round knob, which
    /// stands out past the track's ends at either end of its travel (the mark keeps the track's height).
    /// </summary>
    private static Rect FocusArea(Selectable s, RectTransform rt)
    {
        var area = rt.GetScreenRect();
        if (s is not Slider { HandleRect: { } handle } || !handle.GameObject.ActiveInHierarchy)
        {
            return area;
        }

        // The knob is drawn as a circle as wide as its rect is short, in the rect's middle.
        var knob = handle.GetScreenRect();
        var half = MathF.Min(knob.Width, knob.Height) * 0.5f;
        var left = MathF.Min(area.X, knob.Center.X - half);
        var right = MathF.Max(area.Right, knob.Center.X + half);
        return area with { X = left, Width = right - left };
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
                DrawText(text, rt, r, screen, color, space.Scale);
                break;
        }
    }

    private void DrawText(Text text, RectTransform rt, Rect r, Rectangle screen, RColor color, float scale)
    {
        var local = rt.GetLocalSize();
        var width = MathF.Abs(local.X);
        var chain = width > 0.001f ? r.Width / width : 1f;
        var layout = texts.Get(text, Vector2.Abs(local), out var face);
        var drawScale = scale * chain;
        var ink = ToRaylib(text.OutlineColor);
        var outline = text.OutlineWidth * drawScale;
        if (outline <= 0.25f || ink.A == 0)
        {
            outline = 0f;
        }

        var look = LabelLook.Of(text, layout, drawScale, color, ink, outline, text.Alignment);
        if (!labels.TryDraw(text, look, layout, face, screen, text.Alignment, color.A / 255f))
        {
            TextPainter.Draw(layout, face, screen, drawScale, text.Alignment, color, outline, Paint.WithAlpha(ink, color.A / 255f));
        }
    }

    /// <summary>An image's drawing in its rect; a filled image (a bar) draws its own shape at its length, from the left.</summary>
    private void DrawImage(Image image, Rectangle screen, RColor color, float scale, float time)
    {
        if (image.Filled)
        {
            if (image.FillAmount <= 0f)
            {
                return;
            }

            screen.Width *= image.FillAmount;
        }

        if (image.SpriteKey.Length == 0)
        {
            Paint.Rect(screen, color);
            return;
        }

        var center = new Vector2(screen.X + screen.Width * 0.5f, screen.Y + screen.Height * 0.5f);
        var context = new DrawContext(center, new Vector2(screen.Width, screen.Height), color, false, time, scale, MathF.Max(1.5f, UiOutline * scale)) { Visible = window };
        var drawing = registry.Find(image.SpriteKey, out var kind);
        if (!pictures.TryDraw(image.SpriteKey, drawing, kind, in context))
        {
            drawing(in context);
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

    /// <summary>Sorting order first, then farther (larger z) first, then creation order.</summary>
    private static class FieldItemOrder
    {
        // Kept as one delegate so sorting allocates nothing.
        public static readonly Comparison<FieldItem> Comparison = Compare;

        private static int Compare(FieldItem a, FieldItem b)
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
