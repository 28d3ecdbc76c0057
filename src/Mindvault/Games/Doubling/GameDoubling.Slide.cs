using Mindvault.Framework;

namespace Mindvault.Games.Doubling;

public sealed partial class GameDoubling
{
    /// <summary>
    /// The turn of a Doubling game as a sequence of steps, one whenever the slides of the last move
    /// are done. In the side type a swipe moves every tile to the wall, then merge passes and moves
    /// alternate until a pass merges nothing, and the new tiles come. In the one-cell type a swipe
    /// runs one merge pass and one move of at most a cell; a swipe that merged nothing brings new
    /// tiles at the next step.
    /// </summary>
    public sealed class SLIDE
    {
        public enum STAGE { USER = 0, MATCH = 1, MOVING = 2 }

        /// <summary>What one step did: the wait its move asks for (0 without one) and whether the board ran out of room.</summary>
        public readonly record struct StepResult(float Wait, bool BoardFull);

        public STAGE Stage = STAGE.USER;
        public DIRECTION lastDirection = DIRECTION.NONE;
        public bool needTileSpawn;

        /// <summary>
        /// The next step of the turn; <paramref name="nextSwipe"/> gives the oldest waiting swipe, or
        /// <see cref="DIRECTION.NONE"/>. Once the board is full the step stops there.
        /// </summary>
        public StepResult Step(IDoublingTurnBoard board, bool oneCell, Func<DIRECTION> nextSwipe)
        {
            switch (Stage)
            {
                case STAGE.MOVING:
                    return Move(board, oneCell, lastDirection);
                case STAGE.USER when !oneCell:
                    return Move(board, oneCell, nextSwipe());
                case STAGE.USER:
                    if (needTileSpawn)
                    {
                        needTileSpawn = false;
                        if (!board.SpawnTiles()) return new StepResult(0f, true);
                    }
                    lastDirection = nextSwipe();
                    return Match(board, oneCell);
                default:
                    return Match(board, oneCell);
            }
        }

        private StepResult Move(IDoublingTurnBoard board, bool oneCell, DIRECTION dir)
        {
            float wait = board.MoveTiles(dir);
            if (oneCell) Stage = STAGE.USER;
            if (dir == DIRECTION.NONE) return new StepResult(0f, false);
            Stage = oneCell ? STAGE.USER : STAGE.MATCH;
            lastDirection = dir;
            return new StepResult(wait, false);
        }

        private StepResult Match(IDoublingTurnBoard board, bool oneCell)
        {
            if (lastDirection == DIRECTION.NONE) return new StepResult(0f, false);
            bool merged = board.MatchTiles(lastDirection);
            if (oneCell)
            {
                if (!merged) needTileSpawn = true;
                Stage = STAGE.MOVING;
                return new StepResult(0f, false);
            }
            if (merged)
            {
                Stage = STAGE.MOVING;
                return new StepResult(0f, false);
            }
            Stage = STAGE.USER;
            board.SetUpTilesScale(1f);
            return new StepResult(0f, !board.SpawnTiles());
        }
    }
}
