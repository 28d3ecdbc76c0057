using Mindvault.Framework;

namespace Mindvault.Games.Doubling;

public sealed partial class GameDoubling
{
    /// <summary>
    /// The turn of a Doubling game as it is shown: the swipe is played on the board at once, and
    /// its steps come one a call, each once the slides of the step before are done. Once a turn is
    /// shown the oldest waiting swipe starts the next, in the same call as the last step when that
    /// step joins it (the one-cell type's new tiles).
    /// </summary>
    public sealed class SLIDE
    {
        /// <summary>What one call did: the wait its step asks for (0 without one) and whether the board ran out of room.</summary>
        public readonly record struct StepResult(float Wait, bool BoardFull);

        public DIRECTION lastDirection = DIRECTION.NONE;
        private DoublingTurn? turn;
        private int shown;

        /// <summary>No step of a turn is left to show: the next call takes a waiting swipe.</summary>
        public bool Idle => turn == null || shown >= turn.Steps.Count;

        /// <summary>Shows the steps of a turn played otherwise (again, or backwards) from the next call on, as a swipe's would be.</summary>
        public void Show(DoublingTurn played)
        {
            turn = played;
            shown = 0;
        }

        /// <summary>
        /// Shows the next step of the turn; once there is none, plays the oldest waiting swipe
        /// (<paramref name="nextSwipe"/>, <see cref="DIRECTION.NONE"/> for none) on the board
        /// through <paramref name="play"/> and shows its first step.
        /// </summary>
        public StepResult Step(Func<DIRECTION, DoublingTurn> play, Func<DIRECTION> nextSwipe, Action<DoublingStep> show)
        {
            while (true)
            {
                if (turn != null && shown < turn.Steps.Count)
                {
                    var step = turn.Steps[shown++];
                    show(step);
                    if (step.BoardFull) return new StepResult(0f, true);
                    if (!step.Joins || shown < turn.Steps.Count) return new StepResult(step.Wait, false);
                }
                var swipe = nextSwipe();
                if (swipe == DIRECTION.NONE) return new StepResult(0f, false);
                lastDirection = swipe;
                turn = play(swipe);
                shown = 0;
            }
        }
    }
}
