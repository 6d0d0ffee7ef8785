/*
 * Turns a fixed table of recipes into finished sample buffers and serves them by event path.
 * Create is the only way to get an instance: it lists one job per take, renders the jobs in
 * parallel through Render, then groups the buffers back into one SoundEffect per recipe. Static
 * fields initialise in textual order, so the recipe table must stay above the path list that is
 * built from it.
 */
namespace Hedgerow.Desktop.Audio;

/// <summary>Every sound effect of the game, synthesised once at start and kept by event path.</summary>
public sealed class SoundBank
{
    // Levels: -6 dBFS peaks for the big moments, lower for what plays often, so that a busy
    // field sums without clipping. Frequent events come in several takes and ring a few at a time.
    private static readonly Recipe[] Recipes =
    [
        new("event:/UI/Select", EffectSynth.Select, 2, 0.25f, 3),
        new("event:/UI/SelectCard", EffectSynth.SelectCard, 1, 0.45f, 2),
        new("event:/UI/Click/Default", EffectSynth.ClickDefault, 1, 0.35f, 3),
        new("event:/UI/Click/Upgrade", EffectSynth.ClickUpgrade, 1, 0.4f, 3),
        new("event:/UI/Click/Negative", EffectSynth.ClickNegative, 1, 0.4f, 2),
        new("event:/UI/Game/Start", EffectSynth.GameStart, 1, 0.5f, 1),
        new("event:/Enemies/Disappear", EffectSynth.Disappear, 3, 0.25f, 4),
        new("event:/LaneGoal/Hit", EffectSynth.LaneGoalHit, 3, 0.4f, 3),
        new("event:/LaneGoal/Destroy", EffectSynth.LaneGoalDestroy, 1, 0.5f, 2),
        new("event:/LaneGoal/TurnStart", EffectSynth.LaneGoalTurnStart, 1, 0.35f, 2),
        new("event:/LaneGoal/TileRotate", EffectSynth.LaneGoalTileRotate, 4, 0.28f, 4),
        new("event:/Barn/Hit", EffectSynth.BarnHit, 1, 0.5f, 2),
        new("event:/Barn/Destroy", EffectSynth.BarnDestroy, 1, 0.5f, 1),
        new("event:/Bullet/Default/Shoot", EffectSynth.BulletDefaultShoot, 4, 0.22f, 4),
        new("event:/Bullet/Ice/Shoot", EffectSynth.BulletIceShoot, 4, 0.25f, 4),
        new("event:/Status/Frozen/Apply", EffectSynth.FrozenApply, 2, 0.3f, 3),
        new("event:/Status/Frozen/Remove", EffectSynth.FrozenRemove, 2, 0.3f, 3),
        new("event:/Enemies/HitDefault", EffectSynth.HitDefault, 4, 0.28f, 4),
        new("event:/Enemies/Bat/Die", EffectSynth.BatDie, 1, 0.35f, 3),
        new("event:/Enemies/Bear/Die", EffectSynth.BearDie, 1, 0.5f, 2),
        new("event:/Enemies/Boar/Die", EffectSynth.BoarDie, 2, 0.45f, 3),
        new("event:/Enemies/Rat/Die", EffectSynth.RatDie, 3, 0.3f, 4),
        new("event:/Enemies/Wolf/Die", EffectSynth.WolfDie, 1, 0.42f, 3),
        new("event:/Enemies/Insect/Die", EffectSynth.InsectDie, 3, 0.3f, 4),
        new("event:/Enemies/Wasp/Die", EffectSynth.WaspDie, 1, 0.4f, 3),
        new("event:/Enemies/DieDefault", EffectSynth.DieDefault, 2, 0.4f, 3),
        new("event:/Skills/TriggerDefault", EffectSynth.SkillTrigger, 1, 0.4f, 3),
        new("event:/Skills/AppearDefault", EffectSynth.SkillAppear, 1, 0.4f, 2),
        new("event:/Skills/Chicky/Hit", EffectSynth.ChickyHit, 1, 0.5f, 2),
        new("event:/Skills/Electro/Hit", EffectSynth.ElectroHit, 2, 0.42f, 3),
        new("event:/Skills/Stompy/Hit", EffectSynth.StompyHit, 3, 0.45f, 3),
    ];

    /// <summary>
    /// Filled by Create before the constructor runs and only read afterwards.
    /// </summary>
    private readonly Dictionary<string, SoundEffect> effects;

    private SoundBank(Dictionary<string, SoundEffect> effects)
    {
        this.effects = effects;
    }

    /// <summary>The full path ("event:/...") of every effect event the game plays.</summary>
    public static IReadOnlyList<string> EffectEventPaths { get; } = Array.ConvertAll(Recipes, r => r.Path);

    public IEnumerable<SoundEffect> Effects => effects.Values;

    /// <summary>Synthesises every effect, spread over the machine's cores.</summary>
    public static SoundBank Create()
    {
        // One job per take, not per recipe, so the takes of one effect can render on different
        // cores. The order matters: Select has two takes, so jobs 0 and 1 are its takes and job 2
        // is SelectCard's only one.
        var jobs = new List<(int Recipe, int Variant)>();
        for (var r = 0; r < Recipes.Length; r++)
        {
            for (var v = 0; v < Recipes[r].Variants; v++)
            {
                jobs.Add((r, v));
            }
        }

        var buffers = new float[jobs.Count][];
        // Each job writes only the slot of its own index, so no lock is needed and the finishing
        // order does not matter. Recipes run at the same time here, so a Make function must not
        // change shared state. The call returns once all jobs have ended; a job that throws
        // surfaces as an AggregateException.
        Parallel.For(0, jobs.Count, j =>
        {
            var (r, v) = jobs[j];
            buffers[j] = Render(Recipes[r], v);
        });

        var effects = new Dictionary<string, SoundEffect>(StringComparer.Ordinal);
        // Runs on across recipes: this walk must match the nested loops that filled the job list,
        // or takes land under the wrong event.
        var next = 0;
        foreach (var recipe in Recipes)
        {
            var variants = new float[recipe.Variants][];
            for (var v = 0; v < variants.Length; v++)
            {
                variants[v] = buffers[next++];
            }

            // A path listed twice would not fail: the later recipe replaces the earlier one.
            effects[recipe.Path] = new SoundEffect(recipe.Path, variants, recipe.MaxVoices);
        }

        return new SoundBank(effects);
    }

    /// <summary>
    /// Paths match by exact case; on false the effect is null despite its non-nullable type.
    /// </summary>
    public bool TryGet(string eventPath, out SoundEffect effect) =>
        effects.TryGetValue(eventPath, out effect!);

    private static float[] Render(Recipe recipe, int variant)
    {
        // Fading before levelling lets the peak be set on the faded samples, and trimming last
        // applies its threshold to the final level.
        var samples = recipe.Make(variant);
        Pcm.FadeEdges(samples, 0.0005, 0.004);
        Limiter.Normalise(samples, recipe.Peak);
        return Pcm.TrimTail(samples, 1e-4f);
    }

    /// <summary>
    /// Make receives the take's index, from 0 to Variants - 1. Peak is linear: 0.5 is about -6
    /// dBFS.
    /// </summary>
    private sealed record Recipe(string Path, Func<int, float[]> Make, int Variants, float Peak, int MaxVoices);
}
