using Mindvault.Framework;

namespace Mindvault.Games.Cube;

public sealed partial class GameCube : GameBase
{
}
