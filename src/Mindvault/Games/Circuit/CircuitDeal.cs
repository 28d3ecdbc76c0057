using Mindvault.Games.Shared;
using Mindvault.Platform;

namespace Mindvault.Games.Circuit;

/// <summary>
/// Makes a Circuit board from laid tracks: the end, straight and corner pictures with their
/// solved rotations, then the scramble of the game type, which the player can always undo.
/// </summary>
public static class CircuitDeal
{
    /// <summary>Lays, draws and scrambles; a board that could not be laid keeps its blank tiles.</summary>
    public static CircuitBoard Create(Vector2Int size, int gameType)
    {
        var board = new CircuitBoard(size);
        var tracks = CircuitTracks.GenerateCircuit(size);
        if (tracks == null) return board;
        board.AllSequences = tracks;
        DrawAllCircuitRoads(board, gameType);
        ShuffleBoard(board, gameType);
        return board;
    }

    /// <summary>
    /// Every track in turn: its two ends face along it, a middle cell is a straight or a corner
    /// in one of two looks. The turning game draws no solved rotation: its scramble sets them all.
    /// </summary>
    public static void DrawAllCircuitRoads(CircuitBoard board, int gameType)
    {
        bool solvedAngles = gameType != (int)GameCircuit.GAMETYPE.ROTATE;
        foreach (var track in board.AllSequences)
            for (int i = 0; i < track.Length; i++)
            {
                var cur = track[i];
                int picture;
                var contact = ContactAt(track, i);
                if (contact == CONTACTTYPE.INOUT) picture = (int)TILECONTACTTYPE.INOUT;
                else
                {
                    bool look = Rng.Range(0, 2) == 1;
                    picture = contact == CONTACTTYPE.STRAIT
                        ? (int)(look ? TILECONTACTTYPE.LINENORMAL : TILECONTACTTYPE.LINECONTACT)
                        : (int)(look ? TILECONTACTTYPE.CORNERNORMAL : TILECONTACTTYPE.CORNERCONTACT);
                }
                board.SetPiece(cur, picture, solvedAngles ? SolvedRotation(track, i) : 0);
            }
    }

    /// <summary>How the track passes its cell <paramref name="i"/>: an end at either end, else straight or round a corner.</summary>
    public static CONTACTTYPE ContactAt(Vector2Int[] track, int i) =>
        i == 0 || i == track.Length - 1 ? CONTACTTYPE.INOUT : CircuitPieces.GetContactType(track[i - 1], track[i], track[i + 1]);

    /// <summary>The rotation of the piece on the track's cell <paramref name="i"/> while the track is whole.</summary>
    public static int SolvedRotation(Vector2Int[] track, int i)
    {
        var cur = track[i];
        return ContactAt(track, i) switch
        {
            CONTACTTYPE.INOUT => CircuitPieces.GetContactRightRotate(cur, i == 0 ? track[1] : track[i - 1]),
            CONTACTTYPE.STRAIT => CircuitPieces.GetContactRightRotate(cur, track[i + 1]),
            _ => CircuitPieces.GetCornerRightRotate(cur, track[i - 1], track[i + 1]),
        };
    }

    /// <summary>
    /// The turning game turns every tile; the sliding games slide rows and columns until every
    /// tile has left its cell. Either goes on while the tracks still connect: a board is never
    /// dealt won.
    /// </summary>
    public static void ShuffleBoard(CircuitBoard board, int gameType)
    {
        Log.Info("Shuffle Board");
        switch ((GameCircuit.GAMETYPE)gameType)
        {
            case GameCircuit.GAMETYPE.ROTATE:
                for (int pass = 0; pass < LineGrid.maxShufflePasses; pass++)
                {
                    RotateTilesForShuffle(board);
                    if (!IsConnected(board)) return;
                }
                Log.Warning("Break from shuffle board well");
                break;
            case GameCircuit.GAMETYPE.SLIDE or GameCircuit.GAMETYPE.ROTNSLIDE:
                int passes = board.ScrambleByLines(() => IsConnected(board));
                Log.Info("Well shuffled: " + passes + " trys");
                break;
            default:
                Log.Error("Unknown game type");
                break;
        }
    }

    /// <summary>Whether the tracks cover the board connected; the check leaves no marks, so the first real one lights and sounds every track.</summary>
    public static bool IsConnected(CircuitBoard board)
    {
        bool covered = CircuitConnections.CheckConnects(board).covered;
        board.ClearMarks();
        return covered;
    }

    /// <summary>Every tile, columns outer, turned back by 0, 1 or 2 quarter turns: never to rotation value 1.</summary>
    public static void RotateTilesForShuffle(CircuitBoard board)
    {
        for (int x = 0; x < board.size.x; x++)
            for (int y = 0; y < board.size.y; y++)
                board.SetRotation(new Vector2Int(x, y), -Rng.Range(0, 3));
    }
}
