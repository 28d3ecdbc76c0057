namespace Mindvault.Games.Sequences;

public sealed partial class GameSequences
{
    /// <summary>Stored as the game type: training has no clock and forgives wrong taps; the challenge has both.</summary>
    public enum GAMETYPE { TRAINING = 0, CHALLENGLE = 1 }

    /// <summary>Stored as the game mode: consecutive numbers, or random gaps of 1 to 10.</summary>
    public enum SEQUENCEMODE { ONEBYONE = 0, RANDOM = 1 }

    /// <summary>Stored as the variation: ascending, descending, or smallest and largest in turn.</summary>
    public enum SEQUENCETYPE { FORWARD = 0, BACKWARD = 1, TWOSIDES = 2 }
}
