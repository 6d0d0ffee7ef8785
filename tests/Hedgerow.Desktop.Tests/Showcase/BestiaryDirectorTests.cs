/*
 * Runs the bestiary scene headless with a fixed seed, records what each figure is seen doing after
 * every step, and compares the result with the exact set expected of it.
 */
using Hedgerow.Desktop.Showcase;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;

namespace Hedgerow.Desktop.Tests.Showcase;

public sealed class BestiaryDirectorTests
{
    [Fact]
    public void Within_two_programmes_every_figure_walks_attacks_runs_falls_and_stands_and_the_tinted_ones_walk()
    {
        using var host = new HeadlessHost(seed: 7);
        host.World.RegisterScene(BestiaryScene.Name, BestiaryScene.Build);
        host.World.LoadSceneNow(BestiaryScene.Name);
        host.Step();
        var figures = new List<CreatureFigure>();
        host.World.FindObjectsOfType(figures);
        var seen = figures.ToDictionary(f => f, _ => new HashSet<string>());

        // 2 * 7.2 * 60 gives 864 steps, two programmes' worth.
        for (var frame = 0; frame < 2 * 7.2f * 60f; frame++)
        {
            host.Step();
            foreach (var figure in figures)
            {
                // An attack hides the state: a figure attacking while it walks adds only "Attack"
                // for that frame.
                seen[figure].Add(figure.IsAttacking ? "Attack" : figure.State.ToString());
            }
        }

        var wearers = figures.Where(f => f.GameObject.Name.EndsWith(" wearer", StringComparison.Ordinal)).ToList();
        // The counts keep the loop below from passing on missing figures; wearers are counted
        // among the entries too.
        Assert.Equal(BestiaryLayout.Statuses.Length, wearers.Count);
        Assert.Equal(BestiaryLayout.Entries.Count, figures.Count);
        foreach (var figure in figures)
        {
            // SetEquals fails on an extra state as well as a missing one, so a wearer must do
            // nothing but walk.
            var expected = wearers.Contains(figure) ? new[] { "Walk" } : new[] { "Walk", "Attack", "Run", "Death", "Idle" };
            Assert.True(seen[figure].SetEquals(expected), $"{figure.GameObject.Name}: {string.Join(", ", seen[figure])}");
        }

        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }
}
