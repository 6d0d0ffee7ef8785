using System.Reflection;
using Hedgerow.Desktop.Art;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;

namespace Hedgerow.Desktop.Tests.Scenes;

[Collection(GameSceneCollection.Name)]
public sealed class SceneDrawingKeysTests
{
    public static TheoryData<string> Scenes => SceneCensus.SceneNames();

    // The creature kit's drawings (the enemies' figures and their status icons) come with a
    // change of their own; until then these keys show the placeholder. Delete this list and
    // the test that checks it once they are drawn (that test then fails to say so).
    private static readonly string[] AwaitedCreatureKitKeys = typeof(ArtKeys)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.GetRawConstantValue() is string key && (key.StartsWith("Enemy/", StringComparison.Ordinal) || key.StartsWith("Status/", StringComparison.Ordinal)))
        .Select(f => (string)f.GetRawConstantValue()!)
        .ToArray();

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_sprite_figure_image_and_particle_key_of_the_scene_has_a_drawing(string scene)
    {
        var registry = new DrawingRegistry(new CapturingLog());
        Drawings.RegisterAll(registry);
        using var host = SceneCensus.Load(scene);

        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var obj in SceneCensus.Objects(host.World))
        {
            foreach (var component in obj.Components)
            {
                var key = component switch
                {
                    SpriteRenderer s => s.SpriteKey, // figures too: their figure key is their sprite key
                    Image i => i.SpriteKey,
                    ParticleSystem p => p.SpriteKey,
                    _ => string.Empty,
                };

                // An empty key is drawn plainly (a rectangle, a dot) by design.
                if (key.Length > 0 && !AwaitedCreatureKitKeys.Contains(key))
                {
                    if (!registry.Contains(key))
                    {
                        missing.Add($"{key} (on '{obj.Name}')");
                    }
                }
            }
        }

        Assert.Empty(missing);
        Assert.Empty(SceneCensus.Errors(host.Log));
    }

    [Fact]
    public void Creature_kit_keys_still_awaited_have_no_drawing_yet()
    {
        var registry = new DrawingRegistry(new CapturingLog());
        Drawings.RegisterAll(registry);

        Assert.NotEmpty(AwaitedCreatureKitKeys);
        Assert.All(AwaitedCreatureKitKeys, key => Assert.False(registry.Contains(key), $"{key} is drawn now: take the awaited keys out of this check"));
    }
}
