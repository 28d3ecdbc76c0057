using Mindvault.Framework;

namespace Mindvault.Games.TetraVex;

public sealed partial class GameTetraVex : GameBase
{
}
