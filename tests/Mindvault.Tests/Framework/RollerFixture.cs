using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Framework;

/// <summary>
/// A headless world with the score board built as the common scene builds it, a step that divides
/// every turn time evenly, and Count as the running game so the board only shows what a test sets.
/// </summary>
internal sealed class RollerFixture
{
    public const float Step = 1f / 120f;
    private const string SignGlyphs = "+-×:/";

    public readonly HeadlessRunner Runner = new(Step);
    public readonly GameObject Root;
    public readonly Roller Roller;

    public RollerFixture()
    {
        CatalogScenes.Start(Runner.World);
        SelectGame.currentGameName = GAMENAME.COUNT;
        Root = new GameObject(Runner.World, "Common");
        Roller = RollerBuilder.Build(Root.Transform);
        Runner.Frame();
    }

    public Transform[] Row => [.. Roller.rollLeft, Roller.rollSign!, .. Roller.rollRight];

    /// <summary>The face a drum stands at; fails while it is between faces.</summary>
    public static int FaceOf(Transform drum)
    {
        var angles = Enumerable.Range(0, Roller.FaceCount)
            .Select(face => (face, off: Angles.Angle(drum.LocalRotation, Angles.Euler(Roller.DrumAngles(face)))))
            .MinBy(x => x.off);
        Assert.True(angles.off < 0.05f, $"{drum.GameObject.Name} stands {angles.off}° off its nearest face");
        return angles.face;
    }

    /// <summary>What the seven-drum row reads, the sign drum by the glyphs of its material.</summary>
    public string RowText() => RowText(Roller);

    /// <summary>What the seven-drum row of a score board reads once its drums stand still.</summary>
    public static string RowText(Roller roller)
    {
        Transform[] drums = [.. roller.rollLeft, roller.rollSign!, .. roller.rollRight];
        bool signsOnMiddle = roller.m_rollerMode != Roller.MODE.SCORE;
        return new string(drums.Select((d, i) => Glyph(FaceOf(d), signsOnMiddle && i == 3 ? SignGlyphs : null)).ToArray());
    }

    /// <summary>What the timer reads; its two narrow drums carry ':' on face 3 and '.' on face 2.</summary>
    public string TimerText() => new(Roller.rollTimer.Select((d, i) => Glyph(FaceOf(d), i is 2 or 5 ? "  .:" : null)).ToArray());

    private static char Glyph(int face, string? glyphs) =>
        face == Roller.blankEdge ? ' ' : glyphs != null ? (face < glyphs.Length ? glyphs[face] : ' ') : (char)('0' + face);
}
