/*
 * Checks, scene by scene, that each sprite key on a live object or template prototype is known to
 * the registry that Drawings fills, gathering the misses so that one failure lists them all.
 */
using Hedgerow.Desktop.Art;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;

namespace Hedgerow.Desktop.Tests.Scenes;

[Collection(GameSceneCollection.Name)]
public sealed class SceneDrawingKeysTests
{
    public static TheoryData<string> Scenes => SceneCensus.SceneNames();

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_sprite_figure_image_and_particle_key_of_the_scene_has_a_drawing(string scene)
    {
        var registry = new DrawingRegistry(new CapturingLog());
        Drawings.RegisterAll(registry);
        using var host = SceneCensus.Load(scene);

        // Sorted and without duplicates, so objects sharing a name and key give one entry and the
        // failure text keeps its order between runs.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var obj in SceneCensus.Objects(host.World))
        {
            foreach (var component in obj.Components)
            {
                // A component type without an arm here yields an empty key and goes unchecked.
                var key = component switch
                {
                    SpriteRenderer s => s.SpriteKey, // figures too: their figure key is their sprite key
                    Image i => i.SpriteKey,
                    ParticleSystem p => p.SpriteKey,
                    _ => string.Empty,
                };

                // An empty key is drawn plainly (a rectangle, a dot) by design.
                if (key.Length > 0)
                {
                    if (!registry.Contains(key))
                    {
                        missing.Add($"{key} (on '{obj.Name}')");
                    }
                }
            }
        }

        // An error logged while the scene loads or steps fails the test even when no key is
        // missing.
        Assert.Empty(missing);
        Assert.Empty(SceneCensus.Errors(host.Log));
    }
}
