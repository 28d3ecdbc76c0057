using Mindvault.Framework;
using Mindvault.Games.Demo;
using Mindvault.Platform;

namespace Mindvault.Games.Maze;

/// <summary>The catalog row of Maze; until the game has its own scene it shows the demo board.</summary>
public sealed class MazeInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.MAZE;
    public override bool InSeries => false;
    public override string SceneName => "Maze";
    public override Texture2D SelectPicture() => MazeSelectPicture.Draw();
    public override string NameKey => "gnMaze";
    public override IReadOnlyList<BoardSize> Sizes => DemoScene.Sizes;

    public override void BuildScene(Scene scene) => DemoScene.Build(this);
}
