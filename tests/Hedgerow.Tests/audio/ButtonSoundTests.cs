/*
 * Checks which sounds a ButtonSound plays when its button is clicked, submitted or focused. The
 * Button helper puts one button over a whole canvas in an AudioScene, whose first frame has run
 * and whose audio record is empty. Tests then drive focus or input and read the one-shot sounds
 * recorded by the host. Clicks and submits need a frame to be handled; focus sounds are recorded
 * as soon as focus is set.
 */
using System.Numerics;
using Hedgerow.Audio;
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;

namespace Hedgerow.Tests.Audio;

public class ButtonSoundTests
{
    /// <summary>
    /// The centre of a 1920 by 1080 canvas, which the stretched button covers.
    /// </summary>
    private static readonly Vector2 Middle = new(960f, 540f);

    private static (HeadlessHost Host, ButtonSound Sound) Button(ButtonSound sound)
    {
        var (host, _) = AudioScene.Start((w, _) =>
        {
            var canvas = Screens.Canvas(w, "Canvas", sortOrder: 0);
            var button = new GameObject(w, "Button", canvas);
            button.AddComponent(new RectTransform()).StretchToParent();
            button.AddComponent(new Button());
            button.AddComponent(sound);
        });
        return (host, sound);
    }

    private static void Focus(HeadlessHost host, ButtonSound sound)
    {
        // Focus is cleared first so that setting it again is a real change, even when the button
        // already had it.
        host.World.Ui.SetFocused(null);
        host.World.Ui.SetFocused(sound.GameObject);
    }

    [Theory]
    [InlineData(ButtonSoundType.Default, "event:/UI/Click/Default")]
    [InlineData(ButtonSoundType.Upgrade, "event:/UI/Click/Upgrade")]
    [InlineData(ButtonSoundType.CustomClick, null)]
    [InlineData((ButtonSoundType)9, "event:/UI/Click/Default")]
    public void SubmitAndPointerClickBothPlayTheClickOfTheButtonsKind(ButtonSoundType type, string? click)
    {
        // Select sounds are held back because Focus would otherwise add one to the record and
        // spoil the exact comparison. A kind outside the named values, such as 9, falls back to
        // the default click, while CustomClick plays nothing here.
        var (host, sound) = Button(new ButtonSound { soundType = type, doPreventSelectSound = true });
        using var _ = host;
        Focus(host, sound);

        host.Input.Submit();
        host.Step();
        var expected = click is null ? Array.Empty<string>() : new[] { click };
        Assert.Equal(expected, host.Audio.OneShots.ConvertAll(s => s.Path));

        host.Audio.ClearRecord();
        host.Input.Click(Middle);
        host.Step();
        Assert.Equal(expected, host.Audio.OneShots.ConvertAll(s => s.Path));
    }

    [Theory]
    [InlineData(false, false, new[] { true, true, true })]
    [InlineData(true, false, new[] { false, true, true })]
    [InlineData(false, true, new[] { false, false, false })]
    [InlineData(true, true, new[] { false, false, false })]
    public void FocusPlaysTheSelectSoundUnlessHeldBack(bool preventInitial, bool preventAll, bool[] soundOnEachFocus)
    {
        var (host, sound) = Button(new ButtonSound { doPreventInitialSelectSound = preventInitial, doPreventSelectSound = preventAll });
        using var _ = host;

        var heard = new List<bool>();
        foreach (var __ in soundOnEachFocus)
        {
            host.Audio.ClearRecord();
            Focus(host, sound);
            heard.Add(host.Audio.OneShots.Exists(s => s.Path == "event:/UI/Select"));
        }

        Assert.Equal(soundOnEachFocus, heard);

        // Focus that is always silent leaves the initial flag as it was.
        Assert.Equal(preventInitial && preventAll, sound.doPreventInitialSelectSound);
    }

    [Fact]
    public void ResetMakesTheNextFocusSilentOnceMore()
    {
        var (host, sound) = Button(new ButtonSound { doPreventInitialSelectSound = true });
        using var _ = host;
        // The first focus spends the initial flag and the second is audible; clearing the record
        // then leaves only what follows the reset.
        Focus(host, sound);
        Focus(host, sound);
        host.Audio.ClearRecord();

        sound.ResetInitialSelectSoundPrevention();
        Focus(host, sound);
        Assert.Empty(host.Audio.OneShots);
        Focus(host, sound);
        // A single entry at the zero position shows that the reset silences one focus, not two.
        Assert.Equal(new[] { ("event:/UI/Select", Vector3.Zero) }, host.Audio.OneShots);
    }
}
