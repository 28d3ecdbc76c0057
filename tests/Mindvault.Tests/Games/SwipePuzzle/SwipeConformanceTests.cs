using Mindvault.Framework;
using Mindvault.Games.SwipePuzzle;

namespace Mindvault.Tests.Games.SwipePuzzle;

/// <summary>The catalog's promise for the game types beyond the first three: the three pictures, at every size.</summary>
public sealed class SwipeConformanceTests
{
    /// <summary>
    /// The upper bound is inclusive, so lastPictureType itself is tested.
    /// </summary>
    public static TheoryData<int, int> PictureTypes()
    {
        var cases = new TheoryData<int, int>();
        for (int size = 0; size < SwipeBoardSizes.All.Length; size++)
            for (int type = (int)GameSwipe.GAMETYPE.IMAGES; type <= GameSwipe.lastPictureType; type++)
                cases.Add(size, type);
        return cases;
    }

    [Theory]
    [MemberData(nameof(PictureTypes))]
    public void Every_picture_type_builds_plays_and_leaves_nothing_behind(int size, int type) =>
        CatalogConformanceTests.BuildsPlaysAndLeavesNothingBehind(GAMENAME.SWIPEPUZZLE, size, type);
}
