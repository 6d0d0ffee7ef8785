/*
 * Checks how the core hub finds its experience slider: it takes the Slider from the bar object it
 * was given in a private field, and reports null when there is nothing to take. One test builds a
 * minimal scene for each combination of bar and slider, the other loads the real menu scene.
 */
using System.Reflection;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.UI;
using Hedgerow.Scenes;
using Hedgerow.Tests.Scenes;

namespace Hedgerow.Tests.Core;

public sealed class CoreControllerTests
{
    // The bar is scene data on a private field, set before the hub is created.
    private static readonly FieldInfo BarField =
        typeof(CoreController).GetField("experienceSliderObject", BindingFlags.Instance | BindingFlags.NonPublic)!;

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void HubTakesTheSliderOfItsExperienceBarAtCreation(bool withBar, bool barHasSlider)
    {
        using var host = new HeadlessHost();
        host.World.ThrowOnHookFailure = true;
        CoreController? hub = null;
        Slider? slider = null;
        host.World.RegisterScene("Hub", w =>
        {
            hub = new GameObject(w, "Core") { Tag = CoreController.HubTag }.AddComponent(new CoreController());
            if (withBar)
            {
                var bar = new GameObject(w, "ExperienceBar");
                if (barHasSlider)
                {
                    slider = bar.AddComponent(new Slider());
                }

                // The field is filled inside the scene builder, because the hub reads it at
                // creation and a value set after loading would come too late.
                BarField.SetValue(hub, bar);
            }
        });

        host.World.LoadSceneNow("Hub");

        // When no slider was made the expected value is null, so the same assertion covers a
        // missing bar and a bar without a Slider.
        Assert.Same(slider, hub!.GetPlayerExperienceSlider());
    }

    [Fact]
    public void MenuHubHasNoExperienceSlider()
    {
        using var host = GameHost.Load(GameScenes.Menu);

        Assert.Null(CoreController.Find(host.World)!.GetPlayerExperienceSlider());
    }
}
