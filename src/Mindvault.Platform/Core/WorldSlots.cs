namespace Mindvault.Platform;

/// <summary>
/// Objects that belong to one world, one of each type: whoever runs on top of the platform keeps
/// its per-world state here instead of in statics, so worlds side by side never share it. The
/// platform only holds them; it knows none of their types.
/// </summary>
public sealed class WorldSlots
{
    private readonly World world;
    private readonly Dictionary<Type, object> slots = new();

    internal WorldSlots(World world) => this.world = world;

    /// <summary>The object of this type; made for this world on first ask.</summary>
    public T GetOrAdd<T>(Func<World, T> make) where T : class
    {
        if (slots.TryGetValue(typeof(T), out var held)) return (T)held;
        var made = make(world);
        slots[typeof(T)] = made;
        return made;
    }

    /// <summary>The object of this type, or null while none is held.</summary>
    public T? Find<T>() where T : class => slots.TryGetValue(typeof(T), out var held) ? (T)held : null;

    /// <summary>Holds this object as the one of its type; null empties the slot.</summary>
    public void Set<T>(T? value) where T : class
    {
        if (value == null) slots.Remove(typeof(T));
        else slots[typeof(T)] = value;
    }

    /// <summary>Empties the slot only while it holds this very object (one that goes away clears only itself).</summary>
    public void Clear<T>(T value) where T : class
    {
        if (slots.TryGetValue(typeof(T), out var held) && ReferenceEquals(held, value)) slots.Remove(typeof(T));
    }
}
