using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// The tips button of the common scene, as the common controller drives it: hidden at every new
/// game, offered when the running game has a hint to give, taken at most once per game.
/// </summary>
public interface ITipsButton
{
    /// <summary>The tips button of a world, if its common scene has one.</summary>
    static ITipsButton? Of(World world) => world.Slots.Find<ITipsButton>();

    /// <summary>Hides the button and forgets a tip taken: a new game starts.</summary>
    void Reset();

    /// <summary>Brings the button in when the running game has a hint and none was taken yet.</summary>
    void Offer();

    /// <summary>Counts the tip as taken and shrinks the button away; the game gives the hint.</summary>
    void Take();

    /// <summary>Shrinks the button away.</summary>
    void Hide();
}
