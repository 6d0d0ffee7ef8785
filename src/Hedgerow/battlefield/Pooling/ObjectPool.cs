using System.Collections;
using System.Numerics;
using Hedgerow.Engine;

namespace Hedgerow.Battlefield.Pooling;

/// <summary>
/// A pool of copies of one template that grows on demand: an inactive copy is
/// free, an active one in use. It fills with its initial copies as soon as its
/// template is known, and never destroys or gives away a copy.
/// </summary>
public sealed class ObjectPool : Behaviour
{
    /// <summary>Template of the pooled objects; the pool fills once it is set.</summary>
    public Template? objectTemplate;

    /// <summary>Copies made when the template becomes known.</summary>
    public int initialPoolSize = 10;

    private readonly List<GameObject> pool = new();

    public void SetObjectTemplate(Template template) => objectTemplate = template;

    /// <summary>
    /// The first free copy, placed, turned and activated; a new copy when all are in
    /// use. Null only while the pool has no template.
    /// </summary>
    public GameObject? GetObject(Vector3 position, Quaternion rotation)
    {
        foreach (var obj in pool)
        {
            if (!obj.IsGone && !obj.ActiveInHierarchy)
            {
                obj.Transform.Position = position;
                obj.Transform.Rotation = rotation;
                obj.SetActive(true);
                return obj;
            }
        }

        if (objectTemplate is null)
        {
            return null;
        }

        var made = World.Instantiate(objectTemplate, position, rotation);
        pool.Add(made);
        return made;
    }

    /// <summary>Frees an object by deactivating it; it stays in the pool.</summary>
    public void ReturnObject(GameObject obj) => obj.SetActive(false);

    protected override void Start() => StartCoroutine(WaitForObjectTemplate());

    private IEnumerator WaitForObjectTemplate()
    {
        while (objectTemplate is null)
        {
            yield return null;
        }

        InitializePool();
    }

    private void InitializePool()
    {
        var template = objectTemplate!;
        var placement = template.Prototype(World).Transform;
        for (var i = 0; i < initialPoolSize; i++)
        {
            var copy = World.Instantiate(template, placement.Position, placement.Rotation);
            copy.SetActive(false);
            pool.Add(copy);
        }
    }
}
