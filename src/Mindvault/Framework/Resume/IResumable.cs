using System.Text.Json.Nodes;

namespace Mindvault.Framework.Resume;

/// <summary>
/// A game whose game in progress outlives the program: it hands out its state as plain data and
/// builds the very same board from it again. A game that does not implement it is never saved.
/// </summary>
public interface IResumable
{
    /// <summary>Moves on with every change the player makes to the game in progress; the game is saved when it does.</summary>
    int Changes { get; }

    /// <summary>The game in progress as plain data: everything needed to show and play it on exactly as it stands.</summary>
    JsonObject SaveGame();

    /// <summary>
    /// Builds the game saved in <paramref name="state"/> in place of a new one, under the options it
    /// was started with (already chosen). False when the state is not one this game can play on.
    /// </summary>
    bool RestoreGame(JsonObject state);
}
