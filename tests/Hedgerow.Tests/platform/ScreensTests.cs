/*
 * Checks that the button, slider and bar builders give widgets that respond to input and are laid
 * out as asked. Each test builds its widget in the callback of AudioScene.Start and keeps it in a
 * captured local. It then drives the host's fake input one step at a time and reads back values,
 * rectangles, recorded sounds and the error log.
 */
using System.Numerics;
using Hedgerow.Audio;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;
using Hedgerow.Tests.Audio;

namespace Hedgerow.Tests.Platform;

public sealed class ScreensTests
{
    [Fact]
    public void AButtonSubmittedOrClickedRunsItsActionAndMakesItsSound()
    {
        var clicks = 0;
        Button? button = null;
        var (host, _) = AudioScene.Start((w, _) =>
        {
            var canvas = Screens.Canvas(w, "Canvas", sortOrder: 0);
            button = Screens.Button(canvas, "Play", Place.At(Anchor.Center, Vector2.Zero, new Vector2(300f, 100f)),
                new ButtonStyle { OnClick = () => clicks++, Sound = ButtonSoundType.Upgrade, Caption = new LabelStyle { Text = "Play" } });
        });
        using var _ = host;

        host.World.Ui.SetFocused(button!.GameObject);
        // Dropped after the focus is set, so that the record holds only the sounds of the two
        // presses.
        host.Audio.ClearRecord();
        host.Input.Submit();
        // The confirm and the click each get their own step. The click at (960, 540) lands on the
        // button's centre, since the button is anchored to the middle with no offset.
        host.Step();
        host.Input.Click(new Vector2(960f, 540f));
        host.Step();

        Assert.Equal(2, clicks);
        Assert.Equal(new[] { "event:/UI/Click/Upgrade", "event:/UI/Click/Upgrade" }, host.Audio.OneShots.ConvertAll(s => s.Path));
        Assert.Equal("Play", button.GameObject.FindChild("Caption")!.GetComponent<Text>()!.Value);
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void ASliderStepsWithTheArrowsTellsItsListenerAndLaysItsFillAndKnobAtTheValue()
    {
        var heard = new List<float>();
        Slider? slider = null;
        var (host, _) = AudioScene.Start((w, _) =>
        {
            var canvas = Screens.Canvas(w, "Canvas", sortOrder: 0);
            slider = Screens.Slider(canvas, "Volume", Place.At(Anchor.Center, Vector2.Zero, new Vector2(500f, 40f)),
                new SliderStyle { Value = 0.5f, OnValueChanged = heard.Add });
        });
        using var _ = host;

        slider!.Select();
        host.Input.Navigate(NavigationDirection.Right);
        host.Step();

        // One press moves the value from 0.5 by 0.1 to 0.6, and the listener hears it once. The
        // fill's right anchor and the knob's left anchor then carry the same 0.6.
        Assert.Equal(new[] { 0.6f }, heard);
        Assert.Equal(0.6f, slider.FillRect!.AnchorMax.X, 4);
        Assert.Equal(0.6f, slider.HandleRect!.AnchorMin.X, 4);
        Assert.Same(slider.HandleRect.GetComponent<Image>(), slider.TargetGraphic);
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void ABarWithASignShowsItLeftOfItsTrackAndFollowsItsValue()
    {
        Slider? bar = null;
        var (host, _) = AudioScene.Start((w, _) =>
        {
            var canvas = Screens.Canvas(w, "Canvas", sortOrder: 0);
            bar = Screens.Bar(canvas, "Health", Place.At(Anchor.TopLeft, new Vector2(100f, 50f), new Vector2(200f, 20f)),
                new BarStyle { FillColor = Color.White, IconKey = ArtKeys.DaisyIcon, Value = 0.25f });
        });
        using var _ = host;

        var track = bar!.GetComponent<RectTransform>()!.GetScreenRect();
        var icon = bar.GameObject.FindChild("Icon")!.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.False(bar.Interactable);
        Assert.Equal(0.25f, bar.FillRect!.AnchorMax.X);
        Assert.True(icon.X + icon.Width <= track.X, "the sign stands left of the track");
        // Level by their middles, not their tops, so the sign may be taller than the track.
        Assert.Equal(track.Y + (track.Height * 0.5f), icon.Y + (icon.Height * 0.5f), 3);
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }
}
