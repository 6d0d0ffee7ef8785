using System.Numerics;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;

namespace Hedgerow.Engine.Tests.Rendering;

public class AnimatorBindingTests
{
    /// <summary>
    /// A panel (a canvas group below the screen's canvas) with an image: "Hidden" until
    /// "Show" plays the one-second "FadeIn", which fades and slides the panel in and ends in "Shown".
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            Host = new HeadlessHost(frameSeconds: 0.1f);
            Host.World.ThrowOnHookFailure = true;
            var w = Host.World;
            var screen = new GameObject(w, "Screen");
            screen.AddComponent(new RectTransform());
            screen.AddComponent(new Canvas());

            var panel = new GameObject(w, "Panel", screen);
            Rect = panel.AddComponent(new RectTransform { AnchoredPosition = new Vector2(10f, 20f) });
            Group = panel.AddComponent(new Canvas());
            Animator = panel.AddComponent(new Animator());
            Animator.AddState("Hidden", 1f, loop: true);
            Animator.AddState("FadeIn", 1f, next: "Shown");
            Animator.AddState("Shown", 1f, loop: true);
            Animator.AddState("Loading", 1f, loop: true);
            Animator.AddTransition("Hidden", "Show", "FadeIn");
            Animator.AddAnyStateTransition("Load", "Loading");
            panel.AddComponent(new AnimatorBinding())
                .Alpha("Hidden", 0f, 0f)
                .Alpha("FadeIn", 0f, 1f)
                .Offset("FadeIn", new Vector2(0f, 100f), Vector2.Zero)
                .Scale("Loading", Vector2.One, new Vector2(1.2f, 1.2f), BindingEase.PingPong);

            var picture = new GameObject(w, "Picture", panel);
            picture.AddComponent(new RectTransform());
            Image = picture.AddComponent(new Image { Color = new Color(1f, 1f, 1f, 0.5f) });
            Host.Step();
        }

        public HeadlessHost Host { get; }

        public Animator Animator { get; }

        public Canvas Group { get; }

        public RectTransform Rect { get; }

        public Image Image { get; }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void AFadeShowsThroughTheGroupAlphaOnEverythingBelowAndSlidesIntoItsRestingPlace()
    {
        using var f = new Fixture();
        Assert.Equal(0f, f.Image.GetDrawColor().A);

        f.Animator.SetTrigger("Show");
        f.Host.StepFrames(3);            // 0.3 s into the fade (the trigger's own frame counts)
        Assert.Equal(0.3f, f.Group.GroupAlpha, 3);
        Assert.Equal(0.15f, f.Image.GetDrawColor().A, 3);
        Assert.Equal(new Vector2(10f, 90f), f.Rect.AnchoredPosition);

        f.Host.StepFrames(8);            // past the end: "Shown" has no track, the fade settled at its end
        Assert.Equal("Shown", f.Animator.CurrentStateName);
        Assert.Equal(1f, f.Group.GroupAlpha);
        Assert.Equal(0.5f, f.Image.GetDrawColor().A);
        Assert.Equal(new Vector2(10f, 20f), f.Rect.AnchoredPosition);
        Assert.Empty(f.Host.Log.Lines);
    }

    [Theory]
    [InlineData(5, 1.2f)]   // half way through the loop: the pulse's peak
    [InlineData(10, 1f)]    // the loop came round: back at rest
    public void ALoopingPulseBreathesAboutTheRestingScale(int frames, float scale)
    {
        using var f = new Fixture();
        f.Animator.SetTrigger("Load");
        f.Host.StepFrames(frames);

        Assert.Equal(scale, f.Rect.LocalScale.X, 3);
    }
}
