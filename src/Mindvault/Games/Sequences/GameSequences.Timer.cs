using Mindvault.Framework;

namespace Mindvault.Games.Sequences;

public sealed partial class GameSequences
{
    /// <summary>The clock of one game: when it started, its limit (0: none) and how far it has run.</summary>
    public sealed class GameTimer
    {
        public float playStartTime;
        public float timetoLevelPass;
        public float progress;

        public GameTimer(float now, RecordsData records, float extraTime)
        {
            playStartTime = now;
            timetoLevelPass = SequencesRules.TimeLimit(records.lastgame.value, records.best.value, extraTime);
        }

        /// <summary>Moves the progress on to <paramref name="now"/>; true once the limit has passed.</summary>
        public bool Run(float now)
        {
            if (timetoLevelPass != 0f) progress = (now - playStartTime) / timetoLevelPass;
            return progress > 1f;
        }
    }
}
