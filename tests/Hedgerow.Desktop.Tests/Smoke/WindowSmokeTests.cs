using Hedgerow.Desktop.Art;
using Hedgerow.Desktop.Showcase;
using Hedgerow.Engine.Platform;
using Raylib_cs;
using Xunit.Abstractions;

namespace Hedgerow.Desktop.Tests.Smoke;

/// <summary>
/// The real game in a real window under Xvfb: it runs the showcase scene for a while,
/// saves the picture, and the picture must hold what the scene drew.
/// </summary>
public sealed class WindowSmokeTests(ITestOutputHelper output)
{
    // The window is 1280x720: reference pixels times two thirds.
    private const float Scale = 1280f / 1920f;

    /// <summary>Where the screenshots of the last run are kept, for a look by eye.</summary>
    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "smoke");

    [XvfbFact]
    public void The_showcase_opens_draws_every_kind_of_drawable_and_quits_by_itself()
    {
        var image = RunShowcase(frames: 90, "showcase");

        Assert.True(image.DistinctColours() > 1000, "the picture is nearly flat");
        Assert.Equal(0, image.Count(0, 0, image.Width, image.Height, static (r, g, b) => r > 240 && g < 30 && b > 240));

        // Flat colours of the field and the interface where the scene put them.
        AssertNear(image, 60, 700, Palette.BarnRed, "barn wall");
        AssertNear(image, 1832, 426, Palette.Panel, "panel");
        AssertNear(image, 960, 60, Palette.Grass, "meadow");
        AssertMostly(image, 1100, 840, 40, static (r, g, b) => r > g && g > b && r - b > 40 && r is > 100 and < 210, "soil lane");
        AssertMostly(image, 1467, 338, 20, static (r, g, b) => g > r && g > b + 40, "button");

        // The cat, the title text and the four words of the panel.
        AssertAtLeast(image, 295, 584, 150, 160, 150, static (r, g, b) => r > 200 && g is > 110 and < 190 && b < 110, "orange cat");
        AssertAtLeast(image, 70, 40, 480, 100, 400, static (r, g, b) => r > 235 && g > 235 && b > 225, "light title text");
        foreach (var (name, x, y) in new[] { ("Cyrillic", 1388, 126), ("simplified Chinese", 1636, 126), ("traditional Chinese", 1388, 196), ("Korean", 1636, 196) })
        {
            AssertAtLeast(image, x, y, 210, 60, 150, static (r, g, b) => Math.Abs(r - 206) + Math.Abs(g - 102) + Math.Abs(b - 42) < 90, name + " text");
        }

        // The focused button wears the focus mark; the slider does not.
        AssertFocusMark(image, PlayMarkStrip, expected: true, "the focused Play button");
        AssertFocusMark(image, SliderMarkStrip, expected: false, "the slider before it has focus");
    }

    [XvfbFact]
    public void The_focus_mark_follows_the_focus_to_the_slider()
    {
        var image = RunShowcase(frames: 150, "showcase-slider");

        AssertFocusMark(image, SliderMarkStrip, expected: true, "the focused slider");
        AssertFocusMark(image, PlayMarkStrip, expected: false, "the Play button once the focus has left it");
    }

    /// <summary>
    /// The run's field in an ultra-wide window: meadow (no bars) past the stage on both sides,
    /// five soil lanes, the fences and posts of the still pictures, and the opaque counter plates.
    /// </summary>
    [XvfbFact]
    public void The_run_fills_an_ultra_wide_window_with_its_field()
    {
        Directory.CreateDirectory(ShotFolder);
        var ppm = Path.Combine(ShotFolder, "field-2560x1080.ppm");
        File.Delete(ppm);
        // Taken after the run's opening, which hides the clock and covers the lanes with its banner.
        var (code, log) = GameProcess.Run(["--scene", "Gameplay", "--frames", "300", "--window", "2560x1080", "--screenshot", ppm, "--screenshot", Path.ChangeExtension(ppm, ".png")], underXvfb: true, screen: "2560x1080");
        output.WriteLine(log);
        Assert.Equal(0, code);
        Assert.DoesNotContain("ERROR", log);
        var image = PpmImage.Read(ppm);
        Assert.Equal((2560, 1080), (image.Width, image.Height));

        // The stage is 1920 wide in the middle; the field's camera shows 72 pixels a world unit round (2.5, 0).
        static (int X, int Y) World(float x, float y) => ((int)(1280 + (x - 2.5f) * 72), (int)(540 - y * 72));
        foreach (var x0 in new[] { 0, 2240 })
        {
            Assert.Equal(0, image.Count(x0, 0, 320, 1080, static (r, g, b) => r + g + b < 75));
            var green = image.Count(x0, 0, 320, 1080, static (r, g, b) => g > r && g > b + 30);
            Assert.True(green > 320 * 1080 * 0.7f, $"the window's side from x {x0} is not meadow ({green} green pixels)");
        }

        // Along each lane's middle: soil, bar the odd enemy walking there by now.
        for (var lane = 0; lane < 5; lane++)
        {
            var (x, y) = World(1f, 4f - lane * 2f);
            var (xEnd, _) = World(11f, 0f);
            var soil = image.Count(x, y - 20, xEnd - x, 40, static (r, g, b) => r > g && g > b && r - b > 40);
            Assert.True(soil > (xEnd - x) * 40 * 0.7f, $"lane {lane} from ({x}, {y}): {soil} soil pixels");
        }

        static bool Wood(byte r, byte g, byte b) => r > g && g > b && r is > 100 and < 215 && g is > 55 and < 150 && b < 100;
        var (fx, fy) = World(6f, 5.7f);
        Assert.True(image.Count(fx - 100, fy, 200, 50, Wood) > 1000, "the top fence is missing");
        for (var lane = 0; lane < 5; lane++)
        {
            var (px, py) = World(-2f, 4f - lane * 2f + 0.32f);
            Assert.True(image.Count(px - 60, py - 50, 120, 100, Wood) > 800, $"the post of lane {lane} is missing");
        }

        // The daisy counter's plate right of its number, and the clock's right of its time: cream, not the grass below.
        AssertAllNear(image, 2150, 40, 40, 20, Palette.Panel, "daisy plate");
        AssertAllNear(image, 1370, 40, 12, 20, Palette.Panel, "clock plate");
    }

    [XvfbFact]
    public void The_bestiary_draws_every_figure_and_badge_in_its_card_and_none_is_missing()
    {
        Directory.CreateDirectory(ShotFolder);
        var ppm = Path.Combine(ShotFolder, "bestiary.ppm");
        var png = Path.Combine(ShotFolder, "bestiary.png");
        File.Delete(ppm);
        File.Delete(png);

        var (code, log) = GameProcess.Run(["--scene", "Bestiary", "--frames", "150", "--screenshot", ppm, "--screenshot", png], underXvfb: true);
        output.WriteLine(log);

        Assert.Equal(0, code);
        Assert.DoesNotContain("no drawing is registered", log);
        Assert.DoesNotContain("ERROR", log);
        // The window library's own warnings (no sound device under the virtual screen) are not the game's.
        Assert.DoesNotContain(log.Split('\n'), static l => l.Contains(" WARN ", StringComparison.Ordinal) && !l.Contains("Raylib:", StringComparison.Ordinal));
        var image = PpmImage.Read(ppm);
        Assert.Equal(0, image.Count(0, 0, image.Width, image.Height, static (r, g, b) => r > 240 && g < 30 && b > 240));

        // Each figure's box (and the tinted enemy beside each badge) holds its dark outlines: only figures draw ink there.
        foreach (var entry in BestiaryLayout.Entries)
        {
            AssertOutlined(image, entry.Figure, entry.Caption);
            if (entry.Kind == BestiaryKind.Status)
            {
                AssertOutlined(image, BestiaryLayout.WearerBox(entry.Card), entry.Caption + " wearer");
            }
        }
    }

    [XvfbFact]
    public void From_launch_the_splash_fades_into_the_main_menu()
    {
        Directory.CreateDirectory(ShotFolder);
        var ppm = Path.Combine(ShotFolder, "launch-menu.ppm");
        File.Delete(ppm);

        // No scene named: the game opens on its splash, which leads on after under four seconds.
        var (code, log) = GameProcess.Run(["--frames", "420", "--screenshot", ppm], underXvfb: true);
        output.WriteLine(log);

        Assert.Equal(0, code);
        Assert.DoesNotContain("no drawing is registered", log);
        Assert.DoesNotContain("has no glyph", log);
        Assert.DoesNotContain("ERROR", log);

        // The menu of a fresh save: Kitty's green start button, the row of screen buttons with the red quit at its end.
        var image = PpmImage.Read(ppm);
        AssertMostly(image, 205, 771, 24, GreenButton, "Kitty's start button");
        AssertMostly(image, 1520, 990, 30, RedButton, "quit button");
        AssertMostly(image, 830, 990, 30, OrangeButton, "settings button");
    }

    /// <summary>
    /// A scene loaded in the game's course is drawn as its components set it up from its very first picture: the
    /// menu the splash leads to shows, on a fresh save, no start button under locked Wolfy and the focus mark on Kitty's.
    /// </summary>
    [XvfbFact]
    public void The_first_picture_of_a_scene_loaded_during_play_shows_it_set_up()
    {
        var folder = Path.Combine(ShotFolder, "first-picture");
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        Directory.CreateDirectory(folder);

        // At 0.1 s a frame the splash leads on near frame 37; a picture of every frame round that.
        List<string> switches = ["--frames", "46", "--frame-time", "0.1"];
        for (var frame = 28; frame <= 46; frame++)
        {
            switches.AddRange(["--screenshot-at", $"{frame}={Path.Combine(folder, $"frame-{frame}.ppm")}"]);
        }

        var (code, log) = GameProcess.Run(switches, underXvfb: true);
        output.WriteLine(log);

        Assert.Equal(0, code);
        Assert.DoesNotContain("ERROR", log);
        var lines = log.Split('\n');
        var loaded = Array.FindIndex(lines, static l => l.Contains("Scene Menu loaded.", StringComparison.Ordinal));
        Assert.True(loaded >= 0, "the splash never led to the menu");
        var shot = Array.FindIndex(lines, loaded + 1, static l => l.Contains("Screenshot saved to ", StringComparison.Ordinal));
        Assert.True(shot > loaded, "no picture was taken after the menu was loaded");
        var path = lines[shot][(lines[shot].IndexOf("Screenshot saved to ", StringComparison.Ordinal) + "Screenshot saved to ".Length)..].TrimEnd('\r', '.');

        var image = PpmImage.Read(path);
        // The meadow is green too: only the button's own face counts.
        AssertFewer(image, 535, 771, 24, static (r, g, b) => Math.Abs(r - Palette.ButtonGreen.R) + Math.Abs(g - Palette.ButtonGreen.G) + Math.Abs(b - Palette.ButtonGreen.B) < 12,
            $"{Path.GetFileName(path)}: a start button under locked Wolfy");
        AssertFocusMark(image, KittyStartMarkStrip, expected: true, $"{Path.GetFileName(path)}: Kitty's focused start button");
    }

    /// <summary>
    /// The whole game from launch, driven only by scripted input at fixed frames with a fixed step a frame: the splash
    /// leads to the menu; a click on Wolfy's start button (every hero unlocked) starts a run behind the loader; the run
    /// opens, Wolfy throws; the first rat to reach a post fells the farm (quick death); Enter on the death screen's
    /// focused menu button leads back to the menu. A screenshot of every screen on the way, in the log's order.
    /// </summary>
    [XvfbFact]
    public void From_launch_a_run_with_the_chosen_hero_ends_at_the_farms_fall_and_leads_back_to_the_menu()
    {
        var folder = Path.Combine(ShotFolder, "whole-game");
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        Directory.CreateDirectory(folder);
        var script = Path.Combine(folder, "input.txt");

        // A frame is 0.1 s of game time. The splash leads on at frame 40; the run, opened at 84, plays from 110; its
        // farm falls near frame 220 and the death screen is up 45 frames later. The Enter leaves some 7 s of slack.
        File.WriteAllText(script,
            """
            62 click 630 772    # Wolfy's start button
            340 tap Enter       # the death screen's menu button, which has the focus
            """);
        var shots = new List<(int Frame, string Name)> { (20, "splash"), (56, "menu"), (74, "loader"), (94, "opening") };
        for (var frame = 116; frame <= 146; frame += 2)
        {
            shots.Add((frame, $"run-{frame}"));
        }

        // The fall's slow motion is kept for a look by eye only: its frame moves with the rats' lanes.
        shots.AddRange([(245, "fall"), (330, "death-screen"), (360, "menu-again")]);
        List<string> switches =
        [
            "--frames", "362", "--frame-time", "0.1", "--input", script,
            "--dev", "allCharactersUnlocked", "--dev", "quickDeath", "--dev", "isFixedEnemySpawnInterval", "--dev", "fixedSpawnInterval=0.5",
        ];
        foreach (var (frame, name) in shots)
        {
            switches.AddRange(["--screenshot-at", $"{frame}={Path.Combine(folder, name + ".ppm")}", "--screenshot-at", $"{frame}={Path.Combine(folder, name + ".png")}"]);
        }

        var (code, log) = GameProcess.Run(switches, underXvfb: true);
        output.WriteLine(log);

        Assert.Equal(0, code);
        Assert.DoesNotContain("ERROR", log);
        Assert.DoesNotContain("scripted input still had events", log);
        Assert.DoesNotContain(log.Split('\n'), static l => l.Contains(" WARN ", StringComparison.Ordinal) && !l.Contains("Raylib:", StringComparison.Ordinal));

        // The scenes and the farm's fall in their order, each screenshot where it belongs; one run only (not "play again").
        var lines = log.Split('\n');
        var at = -1;
        foreach (var step in new[]
        {
            "Scene Splash loaded.", "splash.ppm", "Scene Menu loaded.", "menu.ppm", "loader.ppm", "Scene Gameplay loaded.", "opening.ppm", "run-146.ppm",
            "longest run time", "death-screen.ppm", "Scene Menu loaded.", "menu-again.ppm",
        })
        {
            var next = Array.FindIndex(lines, at + 1, l => l.Contains(step, StringComparison.Ordinal));
            Assert.True(next > at, $"the log has no \"{step}\" after line {at + 1}");
            at = next;
        }

        Assert.Single(lines, static l => l.Contains("Scene Gameplay loaded.", StringComparison.Ordinal));

        Check("splash", image =>
        {
            AssertMostly(image, 600, 345, 24, OrangeButton, "the title board");
            AssertFewer(image, 1520, 990, 30, RedButton, "a quit button");
        });
        Check("menu", image =>
        {
            AssertAtLeast(image, 560, 430, 200, 200, 2000, WolfFur, "Wolfy, unlocked");
            AssertMostly(image, 535, 771, 24, GreenButton, "Wolfy's start button");
            AssertMostly(image, 1520, 990, 30, RedButton, "quit button");
        });
        Check("loader", image =>
        {
            AssertAtLeast(image, 930, 510, 60, 60, 600, static (r, g, b) => r > 220 && g is > 150 and < 210 && b < 80, "the daisy's heart");
            AssertFewer(image, 1520, 990, 30, RedButton, "the menu's quit button");
        });
        Check("opening", image => AssertMostly(image, 560, 520, 24, RedButton, "the opening's ribbon"));

        // The chosen hero at the start of the middle lane in every picture of the run, and its ice crystal flying down that lane in some.
        var thrown = 0;
        for (var frame = 116; frame <= 146; frame += 2)
        {
            Check($"run-{frame}", image =>
            {
                Assert.Equal(2, HeroLane(image, WolfFur));
                var (column, top) = At(420, 175);
                Assert.Equal(0, image.Count(column, top, (int)(150 * Scale), (int)(725 * Scale), KittyFur));
                var (x, y) = At(600, 465);
                thrown += image.Count(x, y, (int)(1250 * Scale), (int)(145 * Scale), static (r, g, b) => Math.Abs(r - 170) + Math.Abs(g - 224) + Math.Abs(b - 250) < 45) >= 50 ? 1 : 0;
            });
        }

        Assert.True(thrown >= 2, $"Wolfy's throw shows in {thrown} of the run's pictures");

        Check("death-screen", image =>
        {
            AssertMostly(image, 570, 900, 24, static (r, g, b) => b > r + 60 && b > g + 20, "the blue menu button");
            AssertMostly(image, 1035, 900, 24, GreenButton, "the green play-again button");
        });
        Check("menu-again", image =>
        {
            AssertMostly(image, 535, 771, 24, GreenButton, "Wolfy's start button");
            AssertMostly(image, 1520, 990, 30, RedButton, "quit button");
        });

        void Check(string name, Action<PpmImage> check)
        {
            var image = PpmImage.Read(Path.Combine(folder, name + ".ppm"));
            try
            {
                check(image);
            }
            catch (Exception ex) when (ex is Xunit.Sdk.XunitException)
            {
                throw new Xunit.Sdk.XunitException($"{name}.png: {ex.Message}");
            }
        }
    }

    /// <summary>What stands in the way of the start, and what the one line says: exit code 1, never a crash.</summary>
    [Theory]
    [InlineData("no display", "neither DISPLAY nor WAYLAND_DISPLAY")]
    [InlineData("Wayland without X11", "no X11 layer")]
    [InlineData("stale DISPLAY", "could not reach the display DISPLAY=:")]
    [InlineData("data folder is a file", "cannot keep its saves in")]
    [InlineData("screenshot inside a file", "cannot save the screenshot")]
    [InlineData("data folder in use", "already running on the data folder")]
    public void A_start_that_cannot_succeed_says_why_in_one_line_and_exits_with_1(string obstacle, string fragment)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var blocker = Path.Combine(Path.GetTempPath(), $"hedgerow-blocker-{Guid.NewGuid():N}");
        File.WriteAllText(blocker, "a file where a folder should be");
        var busyFolder = Directory.CreateTempSubdirectory("hedgerow-busy-").FullName;
        using var held = obstacle == "data folder in use" ? DataFolderLock.TryAcquire(busyFolder, out _) : null;
        try
        {
            string[] switches = obstacle == "screenshot inside a file" ? ["--frames", "1", "--screenshot", Path.Combine(blocker, "shot.png")] : [];
            var (code, log) = GameProcess.Run(switches, underXvfb: false, env =>
            {
                env.Remove("DISPLAY");
                env.Remove("WAYLAND_DISPLAY");
                switch (obstacle)
                {
                    case "Wayland without X11":
                        env["WAYLAND_DISPLAY"] = "wayland-0";
                        break;
                    case "stale DISPLAY":
                        env["DISPLAY"] = GameProcess.FreeDisplay();
                        break;
                    case "data folder is a file":
                        env["HEDGEROW_DATA_DIR"] = blocker;
                        break;
                    case "data folder in use":
                        env["HEDGEROW_DATA_DIR"] = busyFolder;
                        break;
                }
            });
            output.WriteLine(log);

            Assert.Equal(1, code);
            Assert.Contains(fragment, log);
            Assert.Single(log.Split('\n'), static l => l.Contains("ERROR", StringComparison.Ordinal));
            Assert.DoesNotContain("Unhandled exception", log);
        }
        finally
        {
            File.Delete(blocker);
            Directory.Delete(busyFolder, recursive: true);
        }
    }

    [XvfbFact]
    public void Damaged_fonts_are_refused_and_their_texts_still_drawn()
    {
        var assets = Directory.CreateTempSubdirectory("hedgerow-assets-").FullName;
        try
        {
            CopyFolder(Path.Combine(AppContext.BaseDirectory, "assets"), assets);
            var latin = Path.Combine(assets, "fonts", "Latin.ttf");
            File.WriteAllBytes(latin, File.ReadAllBytes(latin)[..9000]);
            var noise = new byte[4000];
            new Random(3).NextBytes(noise);
            File.WriteAllBytes(Path.Combine(assets, "fonts", "Korean.ttf"), noise);
            var ppm = Path.Combine(ShotFolder, "damaged-fonts.ppm");
            Directory.CreateDirectory(ShotFolder);

            var (code, log) = GameProcess.Run(["--assets", assets, "--scene", "Showcase", "--frames", "30", "--screenshot", ppm], underXvfb: true);
            output.WriteLine(log);

            Assert.Equal(0, code);
            Assert.Contains("Latin.ttf is refused: the file ends inside", log);
            Assert.Contains("Korean.ttf is refused: it is not a TrueType font", log);
            Assert.DoesNotContain("ERROR", log);

            // The title still shows, in the window library's own font.
            AssertAtLeast(PpmImage.Read(ppm), 70, 40, 480, 100, 150, static (r, g, b) => r > 235 && g > 235 && b > 225, "light title text");
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }
    }

    /// <summary>Real input path, scripted: the hero goes down a lane by a quick tap, down another by a held key, and back up by the on-screen button.</summary>
    [XvfbFact]
    public void Scripted_key_presses_and_a_click_move_the_hero_between_lanes()
    {
        Directory.CreateDirectory(ShotFolder);
        var script = Path.Combine(ShotFolder, "lanes-input.txt");
        var ppm = Path.Combine(ShotFolder, "lanes.ppm");
        File.WriteAllText(script,
            """
            # middle lane to the one below, to the bottom one, and back up one
            20 tap Down
            40 press S
            42 release S
            60 click 112 112   # the up button, top left
            """);

        // The picture is taken once the run's opening banner, which covers the lanes, has gone.
        var (code, log) = GameProcess.Run(["--scene", "Gameplay", "--frames", "300", "--input", script, "--screenshot", ppm], underXvfb: true);
        output.WriteLine(log);

        Assert.Equal(0, code);
        Assert.DoesNotContain("ERROR", log);
        Assert.DoesNotContain("scripted input still had events", log);

        // Only the Latin font: the others wait for a language that needs them.
        Assert.Contains("Fonts: Latin rasterised", log);
        Assert.DoesNotContain("Fonts: Korean", log);
        Assert.DoesNotContain("Fonts: Chinese", log);

        Assert.Equal(3, HeroLane(PpmImage.Read(ppm)));
    }

    /// <summary>
    /// Real device events from an X server, each press released at once, so that both come between two of the
    /// game's frames: two taps of the Down key take the hero from the middle lane to the bottom one, and a click
    /// on the on-screen up button brings it one back. A tap or a click lost leaves it elsewhere.
    /// </summary>
    [VirtualScreenFact]
    public void Quick_taps_and_clicks_from_the_X_server_each_move_the_hero()
    {
        const uint DownKey = 0xff54;
        Directory.CreateDirectory(ShotFolder);
        var ppm = Path.Combine(ShotFolder, "quick-taps.ppm");
        using var screen = VirtualScreen.Start();
        Task? devices = null;

        var (code, log) = GameProcess.Run(["--scene", "Gameplay", "--frames", "200", "--screenshot", ppm], underXvfb: false,
            env => env["DISPLAY"] = screen.Display,
            line =>
            {
                if (devices is null && line.Contains("First frame shown", StringComparison.Ordinal))
                {
                    devices = Task.Run(() =>
                    {
                        Thread.Sleep(500);
                        screen.TapKey(DownKey);
                        Thread.Sleep(300);
                        screen.TapKey(DownKey);
                        Thread.Sleep(300);
                        var (x, y) = At(112, 112);
                        screen.Click(x, y);
                    });
                }
            });
        output.WriteLine(log);
        devices?.Wait();

        Assert.Equal(0, code);
        Assert.NotNull(devices);
        Assert.DoesNotContain("ERROR", log);
        Assert.Equal(3, HeroLane(PpmImage.Read(ppm)));
    }

    /// <summary>The lane (0 top to 4 bottom) in which most of the hero's fur (Kitty's orange unless named) is, at the lanes' start.</summary>
    private int HeroLane(PpmImage image, Func<byte, byte, byte, bool>? furTest = null)
    {
        var fur = new int[5];
        for (var lane = 0; lane < fur.Length; lane++)
        {
            var (x, y) = At(420, 175 + lane * 145);
            fur[lane] = image.Count(x, y, (int)(150 * Scale), (int)(145 * Scale), furTest ?? KittyFur);
        }

        output.WriteLine($"hero fur by lane: {string.Join(", ", fur)}");
        Assert.True(fur.Max() > 500, "the hero is not at the lanes' start");
        return Array.IndexOf(fur, fur.Max());
    }

    private static bool KittyFur(byte r, byte g, byte b) => r > 230 && g is > 130 and < 170 && b < 85;

    /// <summary>Wolfy's blue-grey; the rats' grey and the stones' are warmer.</summary>
    private static bool WolfFur(byte r, byte g, byte b) => b > r + 18 && b > g + 8 && r is > 110 and < 180;

    private static bool GreenButton(byte r, byte g, byte b) => g > r + 30 && g > b + 60;

    private static bool RedButton(byte r, byte g, byte b) => r > g + 80 && r > b + 80;

    private static bool OrangeButton(byte r, byte g, byte b) => r > 200 && g is > 110 and < 190 && b < 100;

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private static void AssertOutlined(PpmImage image, Rectangle box, string what)
    {
        var (x, y) = At((int)box.X, (int)box.Y);
        var n = image.Count(x, y, (int)(box.Width * Scale), (int)(box.Height * Scale), static (r, g, b) => r + g + b < 240);
        Assert.True(n >= 60, $"{what}: {n} outline pixels in its box, expected a drawn figure");
    }

    // Strips (reference pixels) just outside the Play button (above it) and the music slider (below it), where the mark's band runs.
    private static readonly (int X, int Y, int W, int H) PlayMarkStrip = (1480, 268, 270, 16);
    private static readonly (int X, int Y, int W, int H) SliderMarkStrip = (1480, 536, 270, 16);

    // The strip just above Kitty's start button in the menu.
    private static readonly (int X, int Y, int W, int H) KittyStartMarkStrip = (190, 706, 220, 16);

    /// <summary>Runs the showcase for some frames and reads its last picture (a PNG is kept beside it for a look by eye).</summary>
    private PpmImage RunShowcase(int frames, string name)
    {
        Directory.CreateDirectory(ShotFolder);
        var ppm = Path.Combine(ShotFolder, name + ".ppm");
        var png = Path.Combine(ShotFolder, name + ".png");
        File.Delete(ppm);
        File.Delete(png);

        var (code, log) = GameProcess.Run(["--scene", "Showcase", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", ppm, "--screenshot", png], underXvfb: true);
        output.WriteLine(log);

        Assert.Equal(0, code);
        Assert.True(File.Exists(png), "the PNG screenshot was not written");
        Assert.DoesNotContain("no drawing is registered", log);
        Assert.DoesNotContain("has no glyph", log);
        Assert.DoesNotContain("ERROR", log);
        var image = PpmImage.Read(ppm);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        return image;
    }

    /// <summary>The mark's golden band shows (or not) in a strip beside a control.</summary>
    private static void AssertFocusMark(PpmImage image, (int X, int Y, int W, int H) strip, bool expected, string what)
    {
        var (x, y) = At(strip.X, strip.Y);
        var n = image.Count(x, y, (int)(strip.W * Scale), (int)(strip.H * Scale), static (r, g, b) => r > 220 && g is > 150 and < 236 && b < 160);
        if (expected)
        {
            Assert.True(n >= 150, $"{what}: only {n} pixels of the focus mark");
        }
        else
        {
            Assert.True(n < 20, $"{what}: {n} pixels of a focus mark");
        }
    }

    private static void AssertAllNear(PpmImage image, int x, int y, int w, int h, Raylib_cs.Color expected, string what)
    {
        var n = image.Count(x, y, w, h, (r, g, b) => Math.Abs(r - expected.R) + Math.Abs(g - expected.G) + Math.Abs(b - expected.B) < 30);
        Assert.True(n == w * h, $"{what}: only {n} of {w * h} pixels at ({x}, {y}) are its colour");
    }

    private static (int X, int Y) At(int referenceX, int referenceY) => ((int)(referenceX * Scale), (int)(referenceY * Scale));

    private static void AssertNear(PpmImage image, int rx, int ry, Raylib_cs.Color expected, string what)
    {
        var (x, y) = At(rx, ry);
        var (r, g, b) = image[x, y];
        var distance = Math.Abs(r - expected.R) + Math.Abs(g - expected.G) + Math.Abs(b - expected.B);
        Assert.True(distance < 40, $"{what} at ({x}, {y}) is ({r}, {g}, {b}), expected about ({expected.R}, {expected.G}, {expected.B})");
    }

    /// <summary>Most pixels of a square of <paramref name="size"/> reference pixels round the point pass the test.</summary>
    private static void AssertMostly(PpmImage image, int rx, int ry, int size, Func<byte, byte, byte, bool> test, string what)
    {
        var (x, y) = At(rx - size / 2, ry - size / 2);
        var side = (int)(size * Scale);
        var n = image.Count(x, y, side, side, test);
        Assert.True(n > side * side * 0.7f, $"{what}: only {n} of {side * side} pixels round ({x}, {y}) look right");
    }

    /// <summary>Fewer than a third of the pixels of a square round the point pass the test: what it finds is not there.</summary>
    private static void AssertFewer(PpmImage image, int rx, int ry, int size, Func<byte, byte, byte, bool> test, string what)
    {
        var (x, y) = At(rx - size / 2, ry - size / 2);
        var side = (int)(size * Scale);
        var n = image.Count(x, y, side, side, test);
        Assert.True(n < side * side / 3, $"{what}: {n} of {side * side} pixels round ({x}, {y}) look like it, expected it gone");
    }

    private static void AssertAtLeast(PpmImage image, int rx, int ry, int rw, int rh, int least, Func<byte, byte, byte, bool> test, string what)
    {
        var (x, y) = At(rx, ry);
        var n = image.Count(x, y, (int)(rw * Scale), (int)(rh * Scale), test);
        Assert.True(n >= least, $"{what}: {n} pixels, expected at least {least}");
    }
}
