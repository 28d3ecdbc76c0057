namespace Mindvault.Platform;

/// <summary>Property setters of drawn data: store the value and mark the screen changed only when it differs.</summary>
internal static class Visible
{
    public static void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        ChangeTracker.Mark();
    }
}
