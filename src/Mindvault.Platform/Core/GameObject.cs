/*
 * A tree node that holds its own components and flags and passes everything with wider effect to
 * its World: the object registry for tags, searches and destruction, the life cycle for
 * behaviours, the scenes for roots. Whether it is live depends on its ancestors and its scene as
 * well as its own flag, and is worked out on each request. Changes to activity and components also
 * mark the ChangeTracker so that the window is drawn again.
 */
namespace Mindvault.Platform;

/// <summary>A node of the object tree: a name, a tag, a layer, an active flag, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private string tag = "Untagged";

    /// <summary>Creates an object at the root of the scene being built, or of the active scene.</summary>
    public GameObject(string name = "Object", Transform? parent = null)
        : this(World.Current, name, parent) { }

    public GameObject(World world, string name, Transform? parent = null)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        world.Objects.Register(this);
        if (parent != null)
        {
            // A child takes its parent's scene; only an object without a parent is entered in a
            // scene's root list.
            Scene = parent.GameObject.Scene;
            Transform.SetParent(parent, keepWorldPose: false);
        }
        else
        {
            Scene = world.Scenes.SceneForNewObjects;
            Scene?.AddRoot(this);
        }
    }

    public World World { get; }
    public string Name { get; set; }
    public Transform Transform { get; }
    public Scene? Scene { get; private set; }
    public int Layer { get; set; }
    public bool IsDestroyed { get; private set; }
    internal bool DestroyPending { get; set; }
    public IReadOnlyList<Component> Components => components;

    public string Tag
    {
        get => tag;
        // The registry gets the old and the new tag before the field changes; setting the same tag
        // again does nothing.
        set { if (tag != value) { World.Objects.Retag(this, tag, value); tag = value; } }
    }

    public bool CompareTag(string t) => tag == t;

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Walks up to the root, so the cost grows with depth. One inactive ancestor makes the whole
    /// branch inactive, and so does a scene not yet activated; an object with no scene depends on
    /// the flags alone.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject.activeSelf) return false;
            return Scene == null || Scene.IsActivated;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        // Read before the flag changes, to compare with the state after it. Under an inactive
        // parent both are false, so the flag is stored but the life cycle hears nothing until an
        // ancestor's change makes the branch live.
        bool wasLive = ActiveInHierarchy;
        activeSelf = value;
        ChangeTracker.Mark();
        bool isLive = ActiveInHierarchy;
        if (wasLive != isLive) World.Lifecycle.HierarchyLiveChanged(this, isLive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component made elsewhere (for components with constructor arguments).</summary>
    public Component AddComponent(Component component)
    {
        // Set first, since a component reaches its transform, name and world through its object.
        // Attached runs next, and a behaviour enters the life cycle last.
        component.GameObject = this;
        components.Add(component);
        ChangeTracker.Mark();
        component.Attached();
        if (component is Behaviour b) World.Lifecycle.Attach(b);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // The component added first wins. T may be an interface, as the test is on the runtime
        // type.
        foreach (var c in components) if (c is T t) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        // Runs lazily over the live list, so adding a component during the enumeration makes it
        // throw.
        foreach (var c in components) if (c is T t) yield return t;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch. Otherwise the search goes depth
        // first: own components, then each child's branch in order.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components) if (c is T t) list.Add(t);
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>Removes a component at once (for behaviours, OnDestroy runs first).</summary>
    public void RemoveComponent(Component component)
    {
        // A component that is not on this object is ignored, with no life cycle call.
        if (!components.Remove(component)) return;
        // The life cycle lets go before Detach runs; GameObject is not cleared, so the component
        // can still reach its object in both steps.
        if (component is Behaviour b) World.Lifecycle.Detach(b);
        component.Detach();
        ChangeTracker.Mark();
    }

    /// <summary>Calls the named method on every behaviour of this object and its children that has one.</summary>
    public void SendMessage(string methodName, object? argument = null) => Messages.Broadcast(this, methodName, argument);

    /// <summary>Deep copy under a parent (null: same scene root as the template).</summary>
    public GameObject Clone(Transform? parent = null) => Cloning.Clone(this, parent);

    public static GameObject Instantiate(GameObject template, Transform? parent = null) => Cloning.Clone(template, parent);

    /// <summary>Destroys the object and its children at the end of this frame, or after a delay.</summary>
    public static void Destroy(GameObject? obj, float delaySeconds = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        // Uses the object's own world, while the static Find methods search World.Current.
        obj.World.Objects.ScheduleDestroy(obj, delaySeconds);
    }

    /// <summary>Destroys the object and its children right now.</summary>
    public static void DestroyNow(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.World.Objects.DestroyNow(obj);
    }

    public static GameObject? Find(string name) => World.Current.Objects.Find(name);
    public static GameObject? FindWithTag(string tag) => World.Current.Objects.FindWithTag(tag);
    public static List<GameObject> FindAllWithTag(string tag) => World.Current.Objects.FindAllWithTag(tag);

    /// <summary>
    /// The list itself, for Cloning, which fills it without starting the life cycle.
    /// </summary>
    internal List<Component> ComponentList => components;

    internal void MarkDestroyed()
    {
        // Nothing here resets this flag. It makes the object's behaviours not live and SetActive
        // do nothing.
        IsDestroyed = true;
        ChangeTracker.Mark();
    }

    internal void MoveToScene(Scene? scene)
    {
        // Stops at an object already in that scene, relying on its children being there too. Root
        // lists are not touched here.
        if (Scene == scene) return;
        Scene = scene;
        foreach (var c in Transform.Children) c.GameObject.MoveToScene(scene);
    }

    /// <summary>
    /// For a copy under construction: its behaviours are not attached yet, so the life cycle has
    /// nothing to hear.
    /// </summary>
    internal void SetActiveSilently(bool value) => activeSelf = value;

    internal void OnHierarchyChanged() => World.Lifecycle.HierarchyMoved(this);

    public override string ToString() => Name;
}
