/*
 * Drives a real Roller through RollerFixture's headless world and checks the board as a whole. A
 * test asks for a pose with ShowScoreBoard or HideScoreBoard, moves simulated time on with
 * f.Runner, then reads the board's flags, tweens and rotation. Poses are compared through Stands
 * against HiddenAngles and ShownAngles. The two geometry tests at the end set the shown pose
 * directly and need no flip. Time moves only when a test advances the runner, so the order of
 * requests and advances is the scenario itself.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;
using static Mindvault.Framework.Roller;

namespace Mindvault.Tests.Framework;

/// <summary>The board as a whole: its flip in and out, the lock, one board per world, the refresh, and its faces toward the cameras.</summary>
public sealed class RollerBoardTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own world
    /// and a board that starts hidden.
    /// </summary>
    private readonly RollerFixture f = new();

    private Roller Board => f.Roller;

    /// <summary>
    /// Compares rotations rather than Euler triples, so two triples that describe the same
    /// orientation count as equal; the tolerance is a hundredth of a degree.
    /// </summary>
    private bool Stands(Vector3 angles) => Angles.Angle(Board.Transform.LocalRotation, Angles.Euler(angles)) < 0.01f;

    /// <summary>
    /// The checks fall at 0.45 s (still waiting), 1.05 s (turning, sound on) and 3.25 s (not there
    /// yet). stateOpen must stay false until the turn is over, so it cannot be read as "a show was
    /// requested".
    /// </summary>
    [Fact]
    public void ShowingWaitsHalfASecondThenFlipsInThreeSecondsWithItsSound()
    {
        Assert.True(Stands(HiddenAngles));
        Board.ShowScoreBoard();

        f.Runner.Advance(0.45);
        Assert.True(Stands(HiddenAngles));
        Assert.False(Board.rotateComplete);
        Assert.False(Board.moveSound!.IsPlaying);

        f.Runner.Advance(0.6);
        Assert.True(Board.moveSound.IsPlaying);
        Assert.False(Stands(HiddenAngles));

        f.Runner.Advance(2.2);
        Assert.False(Board.stateOpen);
        Assert.False(Stands(ShownAngles));
        // The turn ends 3.5 s after the request; the routine notices at its next 0.3 s check.
        Assert.True(f.Runner.RunUntil(() => Board.rotateComplete, maxSeconds: 0.65));
        Assert.True(Board.stateOpen);
        Assert.True(Stands(ShownAngles));
        Assert.False(Tweens.IsTweening(Board.Transform));
    }

    /// <summary>
    /// With shown false, a show and a hide are both pending when the pose is taken, and the later
    /// one must win. The second that follows outlasts the half-second wait, so a leftover request
    /// would show up as a tween or a sound.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TakingThePoseAtOnceStandsAsLastAskedWithoutAFlipAndLaterRequestsFlipAgain(bool shown)
    {
        Board.ShowScoreBoard();
        if (!shown) Board.HideScoreBoard();
        Board.TakePoseAtOnce();
        f.Runner.Advance(1);
        Assert.True(Stands(shown ? ShownAngles : HiddenAngles));
        Assert.Equal(shown, Board.stateOpen);
        Assert.False(Tweens.IsTweening(Board.Transform));
        Assert.False(Board.moveSound!.IsPlaying);

        if (shown) Board.HideScoreBoard(); else Board.ShowScoreBoard();
        f.Runner.Advance(1.5);
        Assert.True(Tweens.IsTweening(Board.Transform), "a request after the pose was taken should flip");
    }

    [Fact]
    public void HidingRollsTheBoardBackToWhereItStarted()
    {
        Board.ShowScoreBoard();
        Assert.True(f.Runner.RunUntil(() => Board.stateOpen && Board.rotateComplete));
        Board.HideScoreBoard();
        Assert.True(f.Runner.RunUntil(() => !Board.stateOpen && Board.rotateComplete));
        Assert.True(Stands(HiddenAngles));
    }

    /// <summary>
    /// At 1.5 s the hide flip is under way. The new request must not reverse it midway: the board
    /// first reaches HiddenAngles with stateOpen false, and only then turns to ShownAngles.
    /// </summary>
    [Fact]
    public void AShowRequestDuringAHideFlipTakesEffectAfterIt()
    {
        Board.ShowScoreBoard();
        Assert.True(f.Runner.RunUntil(() => Board.stateOpen && Board.rotateComplete));
        Board.HideScoreBoard();
        f.Runner.Advance(1.5);
        Board.ShowScoreBoard();

        Assert.True(f.Runner.RunUntil(() => !Board.stateOpen));
        Assert.True(Stands(HiddenAngles));
        Assert.True(f.Runner.RunUntil(() => Board.stateOpen && Board.rotateComplete));
        Assert.True(Stands(ShownAngles));
    }

    /// <summary>
    /// A refused request is dropped, not queued: needOpen stays false, and after UnLock the test
    /// has to ask again. Five seconds would have been enough for a whole flip.
    /// </summary>
    [Fact]
    public void ALockedBoardRefusesToMoveAndSaysSo()
    {
        Board.Lock();
        Board.ShowScoreBoard();
        f.Runner.Advance(5);
        Assert.False(Board.needOpen);
        Assert.True(Stands(HiddenAngles));
        Assert.Contains(f.Runner.Log.Entries, e => e is { Level: LogLevel.Warning, Message: "ScoreBoard Locked!" });

        Board.UnLock();
        Board.ShowScoreBoard();
        Assert.True(f.Runner.RunUntil(() => Board.stateOpen));
    }

    /// <summary>
    /// The first board keeps Roller.Instance; the later one is gone after the next frame.
    /// </summary>
    [Fact]
    public void ASecondBoardInTheSameWorldDestroysItself()
    {
        var second = RollerBuilder.Build(f.Root.Transform);
        f.Runner.Frame();
        Assert.True(second.IsDestroyed);
        Assert.Same(Board, Roller.Instance);
    }

    /// <summary>
    /// The score changes from 12 to 13 after the first refresh, so reading 13 proves that the board
    /// refreshes repeatedly. The left value is right-aligned on three drums and the right one
    /// left-aligned, hence the blank at each end. For COUNT the row stays blank.
    /// </summary>
    [Theory]
    [InlineData("TAKEN", " 13/40 ")]
    [InlineData("COUNT", "       ")]
    public void EverySecondTheBoardShowsScoreOverBestExceptForCount(string gameName, string expected)
    {
        var game = GameNames.Of(gameName);
        SelectGame.currentGameName = game;
        global::Mindvault.Framework.GameCommon.Score = 12;
        global::Mindvault.Framework.GameCommon.bestScore = 40;
        f.Runner.Advance(1.1);
        global::Mindvault.Framework.GameCommon.Score = 13;
        f.Runner.Advance(1.8);
        Assert.Equal(expected, f.RowText());
    }

    public static TheoryData<string, Vector3> Cameras => new()
    {
        { "2D", new Vector3(0f, 3.1f, -226.66f) },
        { "3D", new Vector3(0f, -99.3f, -222f) },
        { "3D play", new Vector3(0f, -86.1f, -193.4f) },
    };

    /// <summary>With the board shown, the side carrying a face's picture is the one turned to the camera.</summary>
    [Theory]
    [MemberData(nameof(Cameras))]
    public void TheFaceADrumTurnsToLooksAtTheCamera(string view, Vector3 camera)
    {
        Board.Transform.LocalRotation = Angles.Euler(ShownAngles);
        var drum = Board.rollLeft[1];
        var prism = drum.GetChild(0);
        for (int face = 0; face < FaceCount; face++)
        {
            drum.LocalRotation = Angles.Euler(DrumAngles(face));
            var toCamera = Vector3.Normalize(camera - drum.Position);
            int nearest = Enumerable.Range(0, FaceCount).MaxBy(side =>
            {
                // Side 0 looks along negative Z and each further side is turned by 1/FaceCount of
                // a circle about X, a quarter turn giving negative Y. The largest dot product
                // marks the side that looks most directly at the camera.
                float a = side * 2 * MathF.PI / FaceCount;
                return Vector3.Dot(prism.TransformDirection(new Vector3(0, -MathF.Sin(a), -MathF.Cos(a))), toCamera);
            });
            Assert.True(RollerStrips.RowOfFace(face) == nearest, $"{view}: face {face} is on side {RollerStrips.RowOfFace(face)}, side {nearest} looks at the camera");
        }
    }

    /// <summary>
    /// World X has to grow along each drum array, so index 0 is the leftmost drum; the digit
    /// layouts depend on that order.
    /// </summary>
    [Fact]
    public void DrumsReadFromLeftToRightAsSeenFromTheCamera()
    {
        Board.Transform.LocalRotation = Angles.Euler(ShownAngles);
        Board.SetMode(MODE.TIME_MILI);
        foreach (var drums in new[] { f.Row, Board.rollTimer })
        {
            var xs = drums.Select(d => d.Position.X).ToArray();
            Assert.Equal(xs.Order(), xs);
        }
    }
}
