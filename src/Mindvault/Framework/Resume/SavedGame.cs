using System.Text.Json.Nodes;

namespace Mindvault.Framework.Resume;

/// <summary>A game in progress as it was saved: the options it was started with, its score and the game's own state.</summary>
public sealed record SavedGame(GAMENAME Game, int FieldSize, int GameType, int GameMode, int Variation, int Score, JsonObject State);
