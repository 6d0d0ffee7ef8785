using Hedgerow.Engine;

namespace Hedgerow.Battlefield.Pooling;

/// <summary>Builds pools for the scenes.</summary>
public static class Pools
{
    /// <summary>
    /// A pool on an object of its own. Given its template here, it fills at its first
    /// activation; without one it waits until it is given one.
    /// </summary>
    public static ObjectPool Build(World world, string name, int initialPoolSize, Template? template = null) =>
        new GameObject(world, name).AddComponent(new ObjectPool { initialPoolSize = initialPoolSize, objectTemplate = template });
}
