using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>The base of every game controller: each slot does nothing until the game needs it.</summary>
public abstract class GameBase : Behaviour, IGame
{
    public virtual void ProcessTiles(RaycastHit hit) { }
    public virtual void ProcessButtons(GameObject button, Buttons widget) { }
    public virtual void NewGame() { }
    public virtual void BoxClose() { }
    public virtual void OnFieldSizeChange() { }
    public virtual void OnGameTypeChange() { }
    public virtual void OnGameModeChange() { }
    public virtual void GetTips() { }
}
