namespace Hedgerow.Engine;

/// <summary>
/// A template (prefab) built in code. Creating from it runs the build again and
/// brings the new objects to life; its components can be read from a dormant
/// prototype without creating anything.
/// </summary>
public sealed class Template(string name, Func<World, GameObject> build)
{
    private World? prototypeWorld;
    private GameObject? prototype;

    public string Name { get; } = name;

    internal GameObject Build(World world) => build(world);

    /// <summary>The dormant prototype in <paramref name="world"/> (built once, never live).</summary>
    public GameObject Prototype(World world)
    {
        if (prototype is null || prototypeWorld != world)
        {
            prototype = world.BuildDormant(this);
            prototypeWorld = world;
        }

        return prototype;
    }

    public T? GetComponent<T>(World world) where T : class => Prototype(world).GetComponent<T>();

    public override string ToString() => Name;
}
