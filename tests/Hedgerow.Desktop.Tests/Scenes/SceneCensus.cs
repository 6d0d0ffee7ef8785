using System.Collections;
using System.Reflection;
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Platform;
using Hedgerow.Scenes;

namespace Hedgerow.Desktop.Tests.Scenes;

/// <summary>The game's scenes loaded headless, each with every object it holds and every object its templates make.</summary>
internal static class SceneCensus
{
    /// <summary>The registered scenes, so that a scene added to the game is checked without a line here.</summary>
    public static TheoryData<string> SceneNames()
    {
        using var host = new HeadlessHost();
        GameScenes.RegisterAll(host.World);
        var names = new TheoryData<string>();
        foreach (var name in host.World.SceneNames.Order(StringComparer.Ordinal))
        {
            names.Add(name);
        }

        return names;
    }

    /// <summary>Loads a scene (after <paramref name="beforeLoad"/>, e.g. saved values) and runs its first frames; failing hooks fail the test.</summary>
    public static HeadlessHost Load(string scene, Action? beforeLoad = null)
    {
        var host = new HeadlessHost();
        host.World.ThrowOnHookFailure = true;
        GameScenes.RegisterAll(host.World);
        beforeLoad?.Invoke();
        host.World.LoadSceneNow(scene);
        host.StepFrames(3);
        return host;
    }

    /// <summary>Every object of the world, active or not, and the prototype of every template a component refers to (and theirs).</summary>
    public static List<GameObject> Objects(World world)
    {
        var result = new List<GameObject>();
        var templates = new HashSet<Template>(ReferenceEqualityComparer.Instance);
        var pending = new Queue<GameObject>();
        foreach (var obj in world.Objects)
        {
            if (!obj.IsGone)
            {
                pending.Enqueue(obj);
            }
        }

        var seen = new HashSet<GameObject>(ReferenceEqualityComparer.Instance);
        while (pending.Count > 0)
        {
            var obj = pending.Dequeue();
            if (!seen.Add(obj))
            {
                continue;
            }

            result.Add(obj);
            foreach (var child in obj.Children)
            {
                pending.Enqueue(child);
            }

            foreach (var component in obj.Components)
            {
                foreach (var template in TemplatesOf(component))
                {
                    if (templates.Add(template))
                    {
                        pending.Enqueue(template.Prototype(world));
                    }
                }
            }
        }

        return result;
    }

    public static IEnumerable<string> Errors(CapturingLog log) =>
        log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    /// <summary>The templates in a component's fields, alone or in lists and arrays.</summary>
    private static IEnumerable<Template> TemplatesOf(Component component)
    {
        for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                switch (field.GetValue(component))
                {
                    case Template t:
                        yield return t;
                        break;
                    case IEnumerable items and not string:
                        foreach (var item in items)
                        {
                            if (item is Template inList)
                            {
                                yield return inList;
                            }
                        }

                        break;
                }
            }
        }
    }
}

[CollectionDefinition(Name)]
public sealed class GameSceneCollection
{
    /// <summary>Game scenes share process-wide state (the tuning holder, the language manager): one at a time.</summary>
    public const string Name = "Game scenes";
}
