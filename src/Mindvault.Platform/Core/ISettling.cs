namespace Mindvault.Platform;

/// <summary>
/// A behaviour that moves what is drawn from its own Update, not through a tween or a routine
/// (a fade, a walk, a count): while <see cref="Settling"/> is true the world is not settled
/// (<see cref="World.IsSettled"/>). Only a live behaviour counts: a disabled one does not update.
/// </summary>
public interface ISettling
{
    bool Settling { get; }
}
