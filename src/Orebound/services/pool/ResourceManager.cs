using System.Numerics;
using Orebound.Platform.Objects;

namespace Orebound.Services.Pool;

/// <summary>
/// Keeps, per tag, a queue of ready copies of a template and hands them out; a copy is idle exactly while it
/// is inactive, and goes back into service by being deactivated. A pool grows when its front copy is busy
/// and never shrinks.
/// </summary>
public sealed class ResourceManager : SingletonComponent<ResourceManager>
{
    private readonly Dictionary<string, Queue<SceneObject>> poolDictionary = [];
    private readonly Dictionary<string, Template> objectReferenceDict = [];

    /// <summary>The pools to build when the manager is created, in order.</summary>
    public List<Pool> Pools { get; set; } = [];

    /// <summary>Hands out a copy of the tag's template at the world position, or nothing for an unknown tag.</summary>
    public SceneObject? SpawnFromPool(string tag, Vector3 position)
    {
        if (!poolDictionary.TryGetValue(tag, out var queue))
        {
            Host.Log.Message("Pool does not exist " + tag);
            return null;
        }
        while (queue.Count > 0 && !queue.Peek().IsPresent())
        {
            queue.Dequeue();
        }
        // Only the front copy is looked at: an idle copy further back does not stop the pool growing.
        var copy = queue.Count == 0 || queue.Peek().ActiveSelf ? MakeCopy(objectReferenceDict[tag]) : queue.Dequeue();
        copy.SetActive(true);
        copy.Transform.Position = position;
        copy.GetComponent<IPooledObject>()?.OnObjectSpawn();
        queue.Enqueue(copy);
        return copy;
    }

    /// <summary>Replaces every copy of a pool, busy ones included, with as many idle copies of another template.</summary>
    public void UpdatePool(string tag, Template template)
    {
        if (!poolDictionary.TryGetValue(tag, out var queue))
        {
            return;
        }
        var count = queue.Count;
        while (queue.Count > 0)
        {
            queue.Dequeue().Destroy();
        }
        for (var i = 0; i < count; i++)
        {
            // These stay in the active scene, and the pool still grows from its first template.
            var copy = Host.Instantiate(template);
            copy.SetActive(false);
            queue.Enqueue(copy);
        }
    }

    /// <summary>A new list of the tag's copies, front to back; empty for an unknown tag.</summary>
    public List<SceneObject> GetObjectReferenceList(string tag) =>
        poolDictionary.TryGetValue(tag, out var queue) ? [.. queue] : [];

    protected internal override void Awake()
    {
        if (!Register())
        {
            return;
        }
        foreach (var pool in Pools)
        {
            var queue = new Queue<SceneObject>();
            for (var i = 0; i < pool.Size; i++)
            {
                var copy = MakeCopy(pool.Template);
                copy.SetActive(false);
                queue.Enqueue(copy);
            }
            // A tag listed twice keeps its first pool.
            if (poolDictionary.TryAdd(pool.Tag, queue))
            {
                objectReferenceDict.Add(pool.Tag, pool.Template);
            }
        }
    }

    /// <summary>A copy that lives and unloads with the manager's scene, whatever scene is active.</summary>
    private SceneObject MakeCopy(Template template)
    {
        var copy = Host.Instantiate(template);
        if (SceneObject.Scene is { } scene)
        {
            copy.MoveToScene(scene);
        }
        return copy;
    }

    /// <summary>One pool of the designer's list.</summary>
    public sealed class Pool(string tag, Template template, int size)
    {
        public string Tag { get; } = tag;

        public Template Template { get; } = template;

        public int Size { get; } = size;
    }
}
