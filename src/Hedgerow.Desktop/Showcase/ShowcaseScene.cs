/*
 * Builds the showcase world in one pass and wires it to a ShowcaseDirector, which moves things
 * afterwards. Build adds the camera and the still farm field, creates the director, then lets
 * BuildCreatures and BuildInterface store figures, ball, bars, label and controls in the
 * director's public fields. Those must be filled before the director's Start runs, as it selects
 * the button, hides the ball and starts the walks. Field objects are placed by their centre in
 * reference pixels and converted to world units; interface boxes are placed by their top-left
 * corner inside their parent.
 */
using System.Numerics;
using Hedgerow.Desktop.Art;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Desktop.Rendering;
using EngineColor = Hedgerow.Engine.Rendering.Color;
using RColor = Raylib_cs.Color;
using Hedgerow.Platform;

namespace Hedgerow.Desktop.Showcase;

/// <summary>
/// A small scene of everything the renderer draws, in the game's one style: the farm
/// field from above with its yard, barn, posts and five lanes, animated creatures, a
/// particle burst, a world-space bar and a screen canvas with images, a focusable
/// button, a slider, a counter plate and text in Latin, Cyrillic and CJK script. Laid
/// out in reference pixels (1920x1080, y down) and converted to world units by a camera
/// of 100 pixels per unit.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    private const float PixelsPerUnit = ShowcaseKit.PixelsPerUnit;
    /// <summary>
    /// Five lanes of 141.6 run from 372 to 1080, the bottom edge of the reference screen.
    /// </summary>
    private const float LaneTop = 372f;
    private const float LaneHeight = 141.6f;

    // Columns of the field: the yard, the hero's path, the posts' tiles, the open soil and the spawn end.
    private const float PathLeft = 300f;
    private const float PathWidth = 140f;
    private const float TileWidth = 148f;
    /// <summary>
    /// Ten tiles after the path fill the width exactly: 300 + 140 + 10 * 148 = 1920. A change to
    /// one of these numbers leaves a gap or an overrun at the right unless another makes up for it.
    /// </summary>
    private const int Tiles = 10;

    public static void Build(World world)
    {
        ShowcaseKit.AddCamera(world);

        BuildScenery(world);
        // Created before the creatures and the interface because both write into its fields. The
        // director skips the part of the show whose field is null.
        var director = new GameObject(world, "Director").AddComponent(new ShowcaseDirector());
        BuildCreatures(world, director);
        BuildInterface(world, director);
    }

    // ------------------------------------------------------------ field

    private static void BuildScenery(World world)
    {
        Still(world, "Meadow", ArtKeys.Meadow, 960f, 540f, 4800f, 2700f, -100);
        Still(world, "Yard", ArtKeys.FarmYard, 150f, 726f, 320f, 720f, -60);
        for (var lane = 0; lane < 5; lane++)
        {
            var y = LaneCenter(lane);
            Still(world, "Path" + lane, ArtKeys.TilePath, PathLeft + PathWidth * 0.5f, y, PathWidth, LaneHeight, -50);
            for (var column = 0; column < Tiles; column++)
            {
                var key = column == Tiles - 1 ? ArtKeys.TileSpawn : ArtKeys.TileSoil;
                // The half turns a column's left edge into its centre: column 0 sits at 440 + 74 =
                // 514, and column 9 at 1846, ending at 1920.
                var tile = Still(world, "Tile" + lane + "_" + column, key, PathLeft + PathWidth + TileWidth * (column + 0.5f), y, TileWidth, LaneHeight, -50);
                tile.Color = lane % 2 == 0 ? EngineColor.White : new EngineColor(0.9f, 0.9f, 0.9f, 1f);
            }

            // Centre of the first soil tile, 514. Stump and post share it, and order 1 draws the
            // post over the stump.
            var goalX = PathLeft + PathWidth + TileWidth * 0.5f;
            Still(world, "Stump" + lane, ArtKeys.LaneGoalStump, goalX, y + 10f, 95f, 51f, 0);
            Still(world, "Post" + lane, ArtKeys.LaneGoalPost, goalX, y - 14f, 131f, 109f, 1);
        }

        // Starts half a piece in, so the fence begins at 300, where the path does. Eleven pieces
        // fit; the last, centred at 1854, runs 8 pixels past the screen.
        for (var x = PathLeft + 74f; x < 1920f; x += 148f)
        {
            Still(world, "Fence", ArtKeys.Fence, x, LaneTop - 22f, 148f, 58f, -20);
        }

        // Order -21 puts the trees behind the fence at -20, while the bushes at -19 stand in front
        // of it.
        foreach (var x in new[] { 470f, 1010f, 1260f })
        {
            Still(world, "Tree", ArtKeys.Tree, x, 250f, 190f, 234f, -21);
        }

        foreach (var x in new[] { 640f, 880f, 1160f })
        {
            Still(world, "Bush", ArtKeys.Bush, x, 320f, 117f, 80f, -19);
        }

        Still(world, "Barn", ArtKeys.Barn, 150f, 640f, 280f, 330f, 0);
        Still(world, "HayBale", ArtKeys.HayBale, 80f, 930f, 110f, 88f, 1);
        Still(world, "HayBale2", ArtKeys.HayBale, 210f, 1000f, 100f, 80f, 1);
    }

    private static void BuildCreatures(World world, ShowcaseDirector director)
    {
        var laneY = new float[5];
        for (var lane = 0; lane < 5; lane++)
        {
            // The cat's height in each lane, top lane first, so the director's "Up" lowers the
            // index. The cat's centre is 62 pixels above the lane's: lane 0 gives (540 - 380.8) /
            // 100 = 1.592.
            laneY[lane] = WorldY(LaneCenter(lane) - 62f);
        }

        director.laneY = laneY;
        // Lane 2 and order 34 agree with the director, which begins at kittyLane 2 and sets the
        // order to 30 + 2 * lane. Placed in another lane, the cat would glide to lane 2 at once.
        director.kitty = Figure(world, "Kitty", "Kitty", PathLeft + PathWidth * 0.5f, LaneCenter(2) - 62f, 150f, 160f, flip: false, order: 34);

        // Shares the cat's starting lane. A ball thrown from there flies 0.31 units above the
        // rat's centre, inside the director's 0.6 limit for a hit; from a neighbouring lane it is
        // at least 1.1 units off and misses.
        var rat = Figure(world, "Rat", "Rat", 1120f, LaneCenter(2) - 46f, 130f, 100f, flip: true, order: 35);
        director.rat = rat;
        // The director walks the rat left and puts it back at 1300 once it passes 760. It begins
        // at 1120, so the first walk is 360 pixels and later ones 540.
        director.ratStartX = WorldX(1300f);
        director.ratEndX = WorldX(760f);
        director.hitSparks = Sparks(world, rat.GameObject);
        director.ratHealth = HealthBar(world, rat.GameObject);

        var boar = Figure(world, "Boar", "Boar", 1560f, LaneCenter(4) - 58f, 180f, 150f, flip: true, order: 39);
        director.boar = boar;
        // Passing 1200 makes the boar fall; after lying for 1.8 seconds it comes back at 1700,
        // further right than where it first stands.
        director.boarStartX = WorldX(1700f);
        director.boarEndX = WorldX(1200f);

        // Needs no position here: the director switches the ball off in Start and moves it to the
        // cat at each throw. This one ball is reused, so a new throw waits until it is off again.
        var ball = new GameObject(world, "YarnBall");
        ball.AddComponent(new SpriteRenderer { SpriteKey = ArtKeys.ProjectilePlain, Size = new Vector2(0.6f, 0.6f), SortingOrder = 50 });
        director.ball = ball;
    }

    private static CreatureFigure Figure(World world, string name, string key, float x, float y, float w, float h, bool flip, int order) =>
        ShowcaseKit.Figure(world, name, key, x, y, w, h, flip, order);

    private static ParticleSystem Sparks(World world, GameObject parent)
    {
        var obj = new GameObject(world, "HitSparks", parent);
        // As a child of the rat the source moves with it, and 0.3 to the left is where the
        // director counts the ball as having hit.
        obj.Transform.LocalPosition = new Vector3(-0.3f, 0.1f, 0f);
        var sparks = obj.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            Looping = false,
            Duration = 0.05f,
            RateOverTime = 0f,
            StartLifetime = 0.9f,
            StartSpeedMin = 1.5f,
            StartSpeedMax = 3.4f,
            StartSize = 0.26f,
            StartColor = Engine(Palette.Spark),
            Gravity = 5f,
            EmitAngle = 90f,
            SpreadAngle = 160f,
            ShapeRadius = 0.1f,
            SpriteKey = ArtKeys.ParticleSpark,
            SortingOrder = 60,
            MaxParticles = 48,
        });
        // With a rate of 0 and no looping, sparks come from this burst alone: 18 at time 0 for
        // each Play. The limit of 48 has room for two full bursts.
        sparks.Bursts.Add(new ParticleBurst(0f, 18));
        return sparks;
    }

    /// <summary>A bar that follows the rat: a world-space canvas above its head.</summary>
    private static Image HealthBar(World world, GameObject parent)
    {
        var obj = new GameObject(world, "RatBar", parent);
        obj.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        // At 100 canvas pixels to a unit, the bar is 0.96 wide and 0.16 high in the world.
        obj.AddComponent(new RectTransform { SizeDelta = new Vector2(96f, 16f) });
        obj.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, PixelsPerUnit = PixelsPerUnit });
        var frame = Stretched(world, obj, "Frame");
        frame.GameObject.AddComponent(new Image { SpriteKey = ArtKeys.BarBack, RaycastTarget = false });
        var fill = Stretched(world, obj, "Fill");
        return fill.GameObject.AddComponent(new Image { SpriteKey = ArtKeys.BarFill, Color = Engine(Palette.Health), Filled = true, RaycastTarget = false });
    }

    // ------------------------------------------------------------ interface

    private static void BuildInterface(World world, ShowcaseDirector director)
    {
        var canvas = new GameObject(world, "Canvas");
        canvas.AddComponent(new RectTransform());
        canvas.AddComponent(new Canvas { SortOrder = 10 });

        // Title ribbon with the game's name.
        var ribbon = Box(world, canvas, "Title", 40f, 26f, 540f, 130f);
        ribbon.AddComponent(new Image { SpriteKey = ArtKeys.UiRibbon, Color = Engine(Palette.ButtonOrange), RaycastTarget = false });
        Label(world, ribbon, "TitleText", "Hedgerow", 78f, Palette.TextLight, outline: 6f, inset: new Vector4(0f, 0f, 0f, 24f));

        // Experience bar under the title.
        var bar = Box(world, canvas, "Experience", 70f, 172f, 480f, 34f);
        bar.AddComponent(new Image { SpriteKey = ArtKeys.BarBack, RaycastTarget = false });
        var fill = Stretched(world, bar, "Fill");
        // The director overwrites FillAmount in each Update, starting near 0.62, so 0.6 is just an
        // opening value.
        director.experience = fill.GameObject.AddComponent(new Image { SpriteKey = ArtKeys.BarFill, Color = Engine(Palette.Experience), Filled = true, FillAmount = 0.6f, RaycastTarget = false });
        Label(world, bar, "Level", "Level 3", 26f, Palette.TextLight, outline: 3f, inset: default);

        // Daisy counter: the heads-up display's plate.
        var amount = Screens.Counter(canvas, "Daisies", Hedgerow.Platform.Place.At(Anchor.TopLeft, new Vector2(620f, 40f), new Vector2(270f, 84f)), ArtKeys.DaisyIcon,
            new LabelStyle { FontSize = 48f, Text = "1 250" });

        // The panel: daisies in four scripts, a button and a slider.
        var panel = Box(world, canvas, "Panel", 1352f, 26f, 530f, 540f);
        panel.AddComponent(new Image { SpriteKey = ArtKeys.UiPanel, RaycastTarget = false });
        var heading = Label(world, panel, "Heading", "Daisies", 44f, Palette.TextDark, outline: 0f, inset: new Vector4(0f, 26f, 0f, 0f));
        heading.Alignment = TextAlignment.TopCenter;
        // Columns at 36 and 284, each 210 wide, leave 36 pixels free on both sides of the 530
        // pixel panel. Each word passes the font for its script; the Russian one goes with Latin.
        Word(world, panel, "Russian", "Ромашки", FontCodepoints.Latin, 36f, 100f);
        Word(world, panel, "ChineseSimplified", "雏菊", FontCodepoints.ChineseSimplified, 284f, 100f);
        Word(world, panel, "ChineseTraditional", "雛菊", FontCodepoints.ChineseTraditional, 36f, 170f);
        Word(world, panel, "Korean", "데이지", FontCodepoints.Korean, 284f, 170f);

        var button = Box(world, panel, "PlayButton", 85f, 262f, 360f, 100f);
        // Unlike the decorations, this image does not turn RaycastTarget off, as the button needs
        // a surface the pointer can hit.
        button.AddComponent(new Image { SpriteKey = ArtKeys.UiButton, Color = Engine(Palette.ButtonGreen) });
        var play = button.AddComponent(new Button
        {
            Colors = ColorBlock.Default with
            {
                HighlightedColor = new EngineColor(1f, 0.97f, 0.86f, 1f),
                SelectedColor = new EngineColor(1f, 0.93f, 0.7f, 1f),
                PressedColor = new EngineColor(0.78f, 0.78f, 0.74f, 1f),
                FadeDuration = 0.12f,
            },
        });
        Label(world, button, "Label", "Play", 52f, Palette.TextLight, outline: 5f, inset: new Vector4(0f, 0f, 0f, 8f));
        director.playButton = play;
        director.clicksLabel = Label(world, panel, "Clicks", "Clicks: 0", 30f, Palette.InkSoft, outline: 0f, inset: default);
        // Replaces the full-panel stretch Label has just set: Place overwrites both anchors, the
        // pivot, the position and the size.
        Place(director.clicksLabel.GameObject, 0f, 372f, 530f, 40f);

        Label(world, panel, "MusicLabel", "Music", 30f, Palette.TextDark, outline: 0f, inset: default).Alignment = TextAlignment.MiddleLeft;
        // Finds the label by the name given just above, so the two strings must stay the same.
        Place(panel.FindChild("MusicLabel")!, 60f, 430f, 200f, 40f);
        var slider = BuildSlider(world, panel);
        director.musicSlider = slider;
        // Set here because both controls must exist before they can point to each other. The first
        // two directions lead to the other control; the last two have no target.
        play.Navigation = new Navigation(slider, slider, null, null);
        slider.Navigation = new Navigation(play, play, null, null);

        // How to play the showcase, on a plate at the bottom.
        var plate = Box(world, canvas, "HintPlate", 430f, 1008f, 1060f, 58f);
        plate.AddComponent(new Image { SpriteKey = ArtKeys.HudPlate, RaycastTarget = false });
        Label(world, plate, "Hint", "Arrows or d-pad: focus  ·  Enter, Space or A: press  ·  W/S: move the cat", 26f, Palette.TextDark, outline: 0f, inset: default);
    }

    private static Slider BuildSlider(World world, GameObject panel)
    {
        var obj = Box(world, panel, "MusicSlider", 70f, 476f, 390f, 30f);
        obj.AddComponent(new Image { SpriteKey = ArtKeys.UiSliderTrack });
        var area = Stretched(world, obj, "Fill");
        // Fill and handle ignore the pointer, so presses reach the track, which sits on the same
        // object as the Slider.
        area.GameObject.AddComponent(new Image { SpriteKey = ArtKeys.UiSliderFill, Color = Engine(Palette.Gold), RaycastTarget = false });
        var handle = new GameObject(world, "Handle", obj);
        var handleRect = handle.AddComponent(new RectTransform { SizeDelta = new Vector2(58f, 28f), Pivot = new Vector2(0.5f, 0.5f) });
        handle.AddComponent(new Image { SpriteKey = ArtKeys.UiSliderHandle, RaycastTarget = false });
        return obj.AddComponent(new Slider { FillRect = area, HandleRect = handleRect, Value = 0.7f });
    }

    private static void Word(World world, GameObject panel, string name, string text, string font, float x, float y)
    {
        var label = Label(world, panel, name, text, 46f, Palette.CatStripe, outline: 0f, inset: default);
        // AddText has already set Latin, so the script's own font must be put in afterwards.
        label.Font = font;
        Place(label.GameObject, x, y, 210f, 60f);
    }

    // ------------------------------------------------------------ helpers

    /// <summary>A still sprite (kept in the renderer's still pictures) centred at (x, y), w by h reference pixels.</summary>
    private static SpriteRenderer Still(World world, string name, string key, float x, float y, float w, float h, int order) =>
        ShowcaseKit.Sprite(world, name, key, x, y, w, h, order, isStatic: true);

    /// <summary>
    /// Lane 0 is the top one, centred at 372 + 70.8 = 442.8; lane 2 is centred at 726.
    /// </summary>
    private static float LaneCenter(int lane) => LaneTop + LaneHeight * (lane + 0.5f);

    private static float WorldX(float px) => ShowcaseKit.WorldX(px);

    private static float WorldY(float py) => ShowcaseKit.WorldY(py);

    /// <summary>A child rect at (x, y) from its parent's top-left corner.</summary>
    private static GameObject Box(World world, GameObject parent, string name, float x, float y, float w, float h)
    {
        var obj = new GameObject(world, name, parent);
        // Must come before Place, which looks the RectTransform up and relies on finding it.
        obj.AddComponent(new RectTransform());
        Place(obj, x, y, w, h);
        return obj;
    }

    /// <summary>
    /// Inside this class the name Place means this method, so the type of that name has to be
    /// written Hedgerow.Platform.Place.
    /// </summary>
    private static void Place(GameObject obj, float x, float y, float w, float h) =>
        ShowcaseKit.Place(obj.GetComponent<RectTransform>()!, x, y, w, h);

    private static RectTransform Stretched(World world, GameObject parent, string name)
    {
        var obj = new GameObject(world, name, parent);
        var rt = obj.AddComponent(new RectTransform());
        rt.StretchToParent();
        return rt;
    }

    /// <summary>A label filling its parent, less the inset (left, top, right, bottom).</summary>
    private static Text Label(World world, GameObject parent, string name, string value, float size, RColor color, float outline, Vector4 inset)
    {
        var obj = new GameObject(world, name, parent);
        var rt = obj.AddComponent(new RectTransform());
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(inset.X, inset.Y);
        // With the anchors at the parent's opposite corners, SizeDelta is added to the parent's
        // size, so insets count as negative: the Play label's bottom inset of 8 gives 360 by 92 in
        // a 360 by 100 button.
        rt.SizeDelta = new Vector2(-inset.X - inset.Z, -inset.Y - inset.W);
        return ShowcaseKit.AddText(obj, value, size, color, outline);
    }

    private static EngineColor Engine(RColor c) => ShowcaseKit.ToEngine(c);
}
