namespace Mindvault.Platform;

/// <summary>Every object of a world: lookup by name and tag, and destruction now or deferred.</summary>
public sealed class ObjectRegistry
{
    private readonly World world;
    private readonly List<GameObject> all = new();
    private readonly Dictionary<string, List<GameObject>> byTag = new();
    private readonly List<(GameObject obj, double due)> delayed = new();
    private readonly List<GameObject> endOfFrame = new();

    internal ObjectRegistry(World world) => this.world = world;

    public int Count => all.Count;
    public IReadOnlyList<GameObject> All => all;

    /// <summary>Raised for each object as it is destroyed (children first); tweens use it to die with their target.</summary>
    public event Action<GameObject>? Destroyed;

    internal void Register(GameObject obj)
    {
        all.Add(obj);
        TagList(obj.Tag).Add(obj);
    }

    internal void Retag(GameObject obj, string oldTag, string newTag)
    {
        TagList(oldTag).Remove(obj);
        TagList(newTag).Add(obj);
    }

    private List<GameObject> TagList(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) byTag[tag] = list = new List<GameObject>();
        return list;
    }

    /// <summary>The first active object with this name, or, for "a/b", the child b of such an object.</summary>
    public GameObject? Find(string name)
    {
        var slash = name.IndexOf('/');
        var head = slash < 0 ? name : name[..slash];
        foreach (var o in all)
        {
            if (o.Name != head || o.IsDestroyed || o.DestroyPending || !o.ActiveInHierarchy) continue;
            if (slash < 0) return o;
            var child = o.Transform.Find(name[(slash + 1)..]);
            if (child != null && child.GameObject.ActiveInHierarchy) return child.GameObject;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) return null;
        foreach (var o in list)
            if (!o.IsDestroyed && !o.DestroyPending && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>Every object with this tag, live or not, in the registry's own list; do not change the tree while walking it.</summary>
    internal IReadOnlyList<GameObject> WithTag(string tag) =>
        byTag.TryGetValue(tag, out var list) ? list : Array.Empty<GameObject>();

    public List<GameObject> FindAllWithTag(string tag)
    {
        var result = new List<GameObject>();
        if (!byTag.TryGetValue(tag, out var list)) return result;
        foreach (var o in list)
            if (!o.IsDestroyed && !o.DestroyPending && o.ActiveInHierarchy) result.Add(o);
        return result;
    }

    /// <summary>Every object that carries a component of this type, active or not.</summary>
    public IEnumerable<T> AllComponents<T>() where T : class
    {
        foreach (var o in all)
            if (!o.IsDestroyed)
                foreach (var c in o.ComponentList)
                    if (c is T t) yield return t;
    }

    internal void ScheduleDestroy(GameObject obj, float delaySeconds)
    {
        if (delaySeconds > 0f) delayed.Add((obj, world.Time.Seconds + delaySeconds));
        else if (!obj.DestroyPending)
        {
            obj.DestroyPending = true;
            endOfFrame.Add(obj);
        }
    }

    /// <summary>Moves delayed destructions that are due into this frame's list.</summary>
    internal void CollectDueDestroys()
    {
        if (delayed.Count == 0) return;
        double now = world.Time.Seconds;
        for (int i = delayed.Count - 1; i >= 0; i--)
        {
            if (delayed[i].due > now) continue;
            var obj = delayed[i].obj;
            delayed.RemoveAt(i);
            if (!obj.IsDestroyed) ScheduleDestroy(obj, 0f);
        }
    }

    internal void RunDeferredDestroys()
    {
        CollectDueDestroys();
        while (endOfFrame.Count > 0)
        {
            var batch = endOfFrame.ToArray();
            endOfFrame.Clear();
            foreach (var obj in batch) DestroyNow(obj);
        }
    }

    internal void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        var root = obj.Transform;
        if (root.Parent != null) root.Parent.RemoveChildInternal(root);
        else obj.Scene?.RemoveRoot(obj);
        DestroySubtree(obj);
    }

    private void DestroySubtree(GameObject obj)
    {
        foreach (var child in obj.Transform.Children.ToArray()) DestroySubtree(child.GameObject);
        world.Lifecycle.DestroyBehaviours(obj);
        foreach (var c in obj.ComponentList) c.Detach();
        obj.MarkDestroyed();
        all.Remove(obj);
        TagList(obj.Tag).Remove(obj);
        Destroyed?.Invoke(obj);
    }
}
