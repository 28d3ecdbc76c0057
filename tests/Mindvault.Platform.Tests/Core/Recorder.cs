using Mindvault.Platform;

namespace Mindvault.Platform.Tests.Core;

/// <summary>A behaviour that writes its life-cycle steps into a shared list.</summary>
public class Recorder : Behaviour
{
    public List<string> Log { get; set; } = new();

    protected internal override void Awake() => Log.Add($"{Name}:awake");
    protected internal override void Start() => Log.Add($"{Name}:start");
    protected internal override void Update() => Log.Add($"{Name}:update");
    protected internal override void OnDestroy() => Log.Add($"{Name}:destroy");
}
