namespace Mindvault.Games;

/// <summary>
/// The names of a game menu's option buttons, one name per option, each button's ID the value it
/// chooses; null where the menu chooses that option with no such buttons (a dial, levels).
/// The results view names a configuration with copies of these buttons.
/// </summary>
public sealed record OptionButtonNames(
    string? FieldSize = "btnFsz", string? GameType = "btnGT", string? GameMode = "btnGM", string? Variation = "btnGVar");
