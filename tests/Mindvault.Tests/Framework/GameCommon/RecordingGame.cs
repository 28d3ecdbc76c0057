/*
 * Stands in for a real game so that tests can see what the controller asks of it. Overrides append
 * a text entry to Calls, with the object's name after a colon where one is passed. NewGame also
 * copies the controller's static screen, end flag and score as they are during the call, then lays
 * fresh named pieces that tests can tap.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Framework.GameCommon;

/// <summary>A game that writes down every call of the controller and lays two tiles, a trigger and a cell per game.</summary>
internal sealed class RecordingGame : GameBase
{
    public readonly List<string> Calls = new();
    public GameScreen ScreenAtNewGame;
    /// <summary>
    /// Stays true until NewGame copies the flag, so false shows that NewGame ran and found the flag
    /// cleared.
    /// </summary>
    public bool EndgameAtNewGame = true;
    public int ScoreAtNewGame = -1;
    public readonly List<GameObject> Board = new();

    public override void ProcessTiles(RaycastHit hit) => Calls.Add("ProcessTiles:" + hit.GameObject.Name);
    public override void ProcessButtons(GameObject button, Buttons widget) => Calls.Add("ProcessButtons:" + button.Name);
    public override void BoxClose() => Calls.Add("BoxClose");
    public override void OnFieldSizeChange() => Calls.Add("OnFieldSizeChange");
    public override void OnGameTypeChange() => Calls.Add("OnGameTypeChange");
    public override void OnGameModeChange() => Calls.Add("OnGameModeChange");

    public override void NewGame()
    {
        Calls.Add("NewGame");
        ScreenAtNewGame = Common.currentScreen;
        EndgameAtNewGame = Common.flagEndgame;
        ScoreAtNewGame = Common.Score;
        // Board holds the newest game's pieces; earlier ones leave the list but are not destroyed
        // here.
        Board.Clear();
        Board.Add(Piece("Tile0", GlobalVariables.tagTile, -20f));
        Board.Add(Piece("Tile1", GlobalVariables.tagTile, 20f));
        Board.Add(Piece("Trigger", GlobalVariables.tagTileTrigger, 50f));
        Board.Add(Piece("Cell", FillBoardBase.tagCell, 80f));
    }

    /// <summary>
    /// Compares the whole entry, so a tap on the first tile is counted with "ProcessTiles:Tile0",
    /// not with the bare method name.
    /// </summary>
    public int CallsOf(string call) => Calls.Count(c => c == call);

    private GameObject Piece(string name, string tag, float x)
    {
        var piece = new GameObject(World, name) { Tag = tag };
        piece.Transform.Position = new Vector3(x, -60f, 0f);
        // Boxes 14 wide at x = -20, 20, 50 and 80 span -27 to -13, 13 to 27, 43 to 57 and 73 to
        // 87, so none overlap.
        piece.AddComponent<BoxCollider>().Size = new Vector3(14f, 14f, 2f);
        return piece;
    }
}
