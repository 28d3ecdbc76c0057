namespace Mindvault.Framework;

/// <summary>Tags, layers and object names through which the controllers find each other in a scene.</summary>
public static class GlobalVariables
{
    /// <summary>Every tile; a pointer ray that hits one goes to the game's tile handling.</summary>
    public const string tagTile = "Tile";
    /// <summary>Extra hit areas that act like tiles (rotation or slide triggers).</summary>
    public const string tagTileTrigger = "TileTrigger";
    public const string tagButton = "Button";
    /// <summary>The one object in a game scene that carries the game controller.</summary>
    public const string tagGameController = "GameController";
    /// <summary>Pointer rays never hit this layer; a game moves a tile here to make it unclickable.</summary>
    public const int layerIgnoreRaycast = 2;
    /// <summary>The object under which a board generator places tiles and cells.</summary>
    public const string gobjBoard = "Board";
    public const int AmountOfFiguresTypes = 10;
}
