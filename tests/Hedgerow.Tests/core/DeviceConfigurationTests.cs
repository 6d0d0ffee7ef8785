/*
 * Checks how DeviceConfiguration tells touch devices from desktops and when it rearranges the
 * scene for a tablet. Load builds a small scene with camera, skill panel and quit button, applies
 * the test's flags inside the builder, then loads it and runs one frame in which the layout is
 * applied. Tests that depend on screen size must set it on the host before Load, whereas joystick
 * and keyboard can change later because IsMobile reads them on each call.
 */
using System.Numerics;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.UI;
using Hedgerow.Scenes;

namespace Hedgerow.Tests.Core;

public sealed class DeviceConfigurationTests : IDisposable
{
    private static readonly Vector3 CameraStart = new(0f, 0f, -10f);

    private readonly HeadlessHost host = new();
    private DeviceConfiguration profile = null!;
    private GameObject camera = null!;
    private GameObject panel = null!;
    private GameObject quit = null!;

    public DeviceConfigurationTests() => host.World.ThrowOnHookFailure = true;

    public void Dispose() => host.Dispose();

    /// <summary>A scene with the profile, a camera, a skill panel (a UI rect) and a quit button.</summary>
    private void Load(string scene, Action<DeviceConfiguration> set, bool withCamera = true, bool withPanel = true)
    {
        host.World.RegisterScene(scene, w =>
        {
            camera = new GameObject(w, "Main Camera") { Position = CameraStart };
            panel = new GameObject(w, "SkillUI");
            panel.AddComponent(new RectTransform { AnchoredPosition = new Vector2(10f, 20f) });
            panel.Transform.LocalScale = new Vector3(1f, 1f, 1f);
            quit = new GameObject(w, "ButtonQuit");
            // The camera and panel objects exist in every case; the flags only decide whether the
            // profile gets a reference to them. Tests can therefore still inspect an object the
            // profile was not told about.
            profile = new GameObject(w, "Device").AddComponent(new DeviceConfiguration
            {
                mainCamera = withCamera ? camera.Transform : null,
                skillUI = withPanel ? panel.Transform : null,
                buttonQuit = quit,
            });
            set(profile);
        });
        host.World.LoadSceneNow(scene);
        host.Step();
    }

    /// <summary>
    /// Any movement of the camera counts as proof of the tablet layout, so this stays false when
    /// the profile has no camera.
    /// </summary>
    private bool TabletLayoutApplied() => camera.Position != CameraStart;

    /// <summary>
    /// Without flags, only zero joysticks together with no keyboard counts as mobile. Any one of
    /// the three flags gives true even with both attached.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 1, true, false)]
    [InlineData(false, false, false, 0, false, true)]
    [InlineData(false, false, false, 1, false, false)]
    [InlineData(false, false, false, 0, true, false)]
    [InlineData(true, false, false, 1, true, true)]
    [InlineData(false, true, false, 1, true, true)]
    [InlineData(false, false, true, 1, true, true)]
    public void IsMobileFromFlagsJoysticksAndKeyboard(bool forceMobile, bool testPhone, bool testIpad, int joysticks, bool keyboard, bool expected)
    {
        Load(GameScenes.Menu, p =>
        {
            p.forceMobile = forceMobile;
            p.testPhone = testPhone;
            p.testIpad = testIpad;
        });
        // Set after loading on purpose: the answer must reflect the hardware at the time of the
        // call, not at startup.
        host.Input.JoystickCount = joysticks;
        host.Input.KeyboardConnected = keyboard;

        Assert.Equal(expected, profile.IsMobile());
    }

    [Fact]
    public void IsMobileIsAskedAnewOnEveryCall()
    {
        Load(GameScenes.Menu, _ => { });
        host.Input.KeyboardConnected = false;
        Assert.True(profile.IsMobile());

        host.Input.JoystickCount = 1;
        Assert.False(profile.IsMobile());
    }

    /// <summary>
    /// With a known dpi the diagonal in inches matters: 2048x1536 at 264 is about 9.7 and a tablet,
    /// 1280x720 at 320 about 4.6 and not. The close pair is 1920x1200 at 340, about 6.7 and a
    /// tablet, against 2400x1080 at 400, about 6.6 and not. A dpi of 0 leaves only the pixels to go
    /// by, and there 1280x720 passes while the longer 2000x1000 does not.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, 264f, true)]
    [InlineData(2400, 1080, 400f, false)]
    [InlineData(1280, 720, 320f, false)]
    [InlineData(1920, 1200, 340f, true)]
    [InlineData(1280, 720, 0f, true)]
    [InlineData(2000, 1000, 0f, false)]
    public void TouchBuildUsesTheTabletLayoutOnTabletScreens(int width, int height, float dpi, bool tablet)
    {
        host.App.ScreenWidth = width;
        host.App.ScreenHeight = height;
        host.App.Dpi = dpi;

        Load(GameScenes.Gameplay, p => p.forceMobile = true);

        Assert.Equal(tablet, TabletLayoutApplied());
        Assert.False(quit.ActiveSelf);
    }

    [Fact]
    public void TabletLayoutMovesTheCameraAndTheSkillPanelOnce()
    {
        Load(GameScenes.Gameplay, p => p.testIpad = true);
        // Three more frames follow the one in Load. A shift repeated per frame would leave the
        // camera at 13.4 instead of 3.35.
        host.StepFrames(3);

        Assert.Equal(CameraStart + new Vector3(0f, 3.35f, 0f), camera.Position);
        // Only x changes, from 10 to 55; the panel keeps its y of 20.
        Assert.Equal(new Vector2(55f, 20f), panel.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(new Vector3(0.8f, 0.8f, 0.8f), panel.Transform.LocalScale);
        // The tablet test flag leaves the quit button visible, unlike forceMobile in the test
        // above.
        Assert.True(quit.ActiveSelf);
    }

    [Fact]
    public void TestTabletFlagLeavesTheMenuAlone()
    {
        Load(GameScenes.Menu, p => p.testIpad = true);

        Assert.False(TabletLayoutApplied());
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
    }

    [Fact]
    public void DesktopScreenOfATabletsSizeKeepsTheLayout()
    {
        host.App.ScreenWidth = 2048;
        host.App.ScreenHeight = 1536;
        host.App.Dpi = 264f;

        // No flag is set, so a tablet-sized screen alone must not trigger the layout.
        Load(GameScenes.Gameplay, _ => { });

        Assert.False(TabletLayoutApplied());
        Assert.True(quit.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void TabletLayoutSkipsWhatTheSceneLacks(bool withCamera, bool withPanel)
    {
        Load(GameScenes.Gameplay, p => p.testIpad = true, withCamera, withPanel);

        // Each half of the layout works without the other: a missing camera must not stop the
        // panel from shrinking, nor the reverse.
        Assert.Equal(withCamera, TabletLayoutApplied());
        Assert.Equal(withPanel ? new Vector3(0.8f, 0.8f, 0.8f) : Vector3.One, panel.Transform.LocalScale);
        Assert.Empty(host.Log.Lines);
    }
}
