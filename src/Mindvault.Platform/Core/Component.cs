using System.Diagnostics.CodeAnalysis;

namespace Mindvault.Platform;

/// <summary>
/// A piece of data or behaviour attached to an object. Every component keeps its fields
/// visible to reflection, in a compiled-ahead build too: a clone remaps the references in them.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)]
public abstract class Component
{
    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public bool IsDestroyed => GameObject.IsDestroyed;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>
    /// Makes this component a copy fit for a cloned object. The default copies fields memberwise;
    /// components that own mutable data (a material, a list) override to copy it too.
    /// </summary>
    internal protected virtual Component CloneFor(GameObject target)
    {
        var copy = (Component)MemberwiseClone();
        copy.GameObject = target;
        copy.OnCloned();
        return copy;
    }

    /// <summary>Called on the fresh copy right after a clone; copy what must not be shared.</summary>
    protected virtual void OnCloned() { }

    /// <summary>Called once the component belongs to an object (added, or made by a clone).</summary>
    internal virtual void Attached() { }

    /// <summary>Called just before the component goes away with its object.</summary>
    internal virtual void Detach() { }
}
