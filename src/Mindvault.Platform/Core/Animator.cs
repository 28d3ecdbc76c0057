namespace Mindvault.Platform;

/// <summary>
/// Boolean parameters that drive an animation; the scene that builds the object decides what a
/// change of each parameter plays.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, bool> parameters = new();

    /// <summary>Raised with the parameter name and its new value whenever a value changes.</summary>
    public event Action<Animator, string, bool>? Changed;

    public bool GetBool(string name) => parameters.TryGetValue(name, out var v) && v;

    public void SetBool(string name, bool value)
    {
        if (parameters.TryGetValue(name, out var old) && old == value) return;
        parameters[name] = value;
        Changed?.Invoke(this, name, value);
    }

    protected override void OnCloned()
    {
        parameters = new Dictionary<string, bool>(parameters);
        Changed = null;
    }
}
