namespace Mindvault.Platform;

/// <summary>Something the backend draws for its object: switched on and off without deactivating the object.</summary>
public abstract class Renderer : Component
{
    private bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set => Visible.Set(ref enabled, value);
    }

    /// <summary>True when the backend should draw it this frame.</summary>
    public bool IsVisible => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;
}
