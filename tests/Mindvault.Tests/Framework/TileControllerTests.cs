/*
 * Exercises one tile at a time on a BoardFixture: turning, sounds, colours, glow, removal, hiding,
 * blocking and moving. A test calls an action, checks what must hold at once, then advances the
 * runner to look at the middle and the end of the animation. The advances are placed just before
 * and just after an expected end, so changing a duration in TileController can break them. Sounds
 * are read from the tile's own source, except for turns made with Rotate, which use the shared
 * source.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Framework;

// Tiles read the current game and the stored game type for their sounds, and pick clips from the shared random source.
public class TileControllerTests
{
    private static readonly Color Grey = Color.FromBytes(182, 182, 182);
    private static readonly Color Red = Color.FromBytes(201, 24, 24);
    private static readonly Color Blue = Color.FromBytes(0, 84, 255);

    private readonly BoardFixture fx = new();

    /// <summary>
    /// Starts each test from MEMORY, because the current game decides the tap sound; the one test
    /// that needs another game sets it itself.
    /// </summary>
    public TileControllerTests() => SelectGame.currentGameName = GAMENAME.MEMORY;

    private static Color BodyColor(TileController tile) => tile.TileRenderer!.Material.Color;

    /// <summary>
    /// Adds up the differences of all four channels, so the tolerance is for the whole colour and
    /// not for each channel.
    /// </summary>
    private static void Near(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B)
                    + MathF.Abs(expected.A - actual.A) < 1e-3f, $"expected {expected}, got {actual}");

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void ANewTileShowsItsGreyBodyAndNoGlow()
    {
        var tile = fx.OneTile();
        Near(Grey, BodyColor(tile));
        Assert.Equal(tile.tileColor, tile.defaultTileColor);
        Assert.Equal(tile.tileColor, tile.tileOpenColor);
        Assert.False(tile.GlowLayer!.Enabled);
        Assert.NotNull(tile.audioscrThisTile);
        Assert.Same(fx.SharedSource, tile.audiosrcMixtoOne);
    }

    /// <summary>
    /// howmanyTimesOpened counts each opening call, even on a tile that is already open, and
    /// silence affects the sound only.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void OpeningTwiceCountsTwiceAndSoundsUnlessSilent(bool silent, int sounds)
    {
        var tile = fx.OneTile();
        tile.Open(true, silent);
        tile.Open(true, silent);

        Assert.Equal(2, tile.howmanyTimesOpened);
        Assert.True(tile.isOpen());
        Assert.Equal(sounds, tile.audioscrThisTile!.OneShots.Count);
        Assert.All(tile.audioscrThisTile.OneShots, s => Assert.Contains(s.Clip, BoardFixture.OpenClips));
    }

    /// <summary>
    /// Face up is the unturned pose and face down is 180° about X. The open colour is set apart
    /// from the default so that both changes show, and closing leaves the count at 1.
    /// </summary>
    [Fact]
    public void OpenTurnsFaceUpAndCloseFaceDown()
    {
        var tile = fx.OneTile();
        tile.tileOpenColor = Color.White;
        var home = tile.Transform.LocalPosition;

        tile.Open(true);
        fx.Runner.Advance(1);
        Assert.True(Angles.Angle(Quaternion.Identity, tile.Transform.LocalRotation) < 0.01f);
        Near(Color.White, BodyColor(tile));
        Near(home, tile.Transform.LocalPosition);

        tile.Open(false);
        Assert.Equal(1, tile.howmanyTimesOpened);
        fx.Runner.Advance(1);
        Assert.True(Angles.Angle(Angles.Euler(180f, 0f, 0f), tile.Transform.LocalRotation) < 0.01f);
        Near(Grey, BodyColor(tile));
    }

    /// <summary>
    /// The special sound needs both COUNT as the game and a stored type of 1; the argument of
    /// PlaySound then makes no difference.
    /// </summary>
    [Fact]
    public void TheBlitzCountGameHasItsOwnTapSound()
    {
        SelectGame.currentGameName = GAMENAME.COUNT;
        DB.Game_Type = 1;
        var tile = fx.OneTile();

        tile.PlaySound(false);
        tile.PlaySound(true);

        Assert.All(tile.audioscrThisTile!.OneShots, s => Assert.Same(BoardFixture.BlitzClip, s.Clip));
    }

    /// <summary>
    /// The atlas is 16 cells wide and two high, but only ten cells of a row are used: index 12 is
    /// column 2 of row 1, at offset (0.125, 0.5). The scale is a little less than a full cell, and
    /// the glow layer must show the same cutout as the picture.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(9, 9, 0)]
    [InlineData(12, 2, 1)]
    [InlineData(19, 9, 1)]
    public void PicturesAreCutFromTheAtlasByRowsOfTen(int index, int column, int row)
    {
        var tile = fx.OneTile();
        tile.SetImage(index);

        var offset = new Vector2(column / 16f, row * 0.5f);
        var scale = new Vector2(1f / 16f - 0.0007f, 0.5f - 0.0007f);
        foreach (var layer in new[] { tile.ImageRenderer!, tile.GlowLayer! })
        {
            Assert.True(Vector2.Distance(offset, layer.Material.TextureOffset) < 1e-6f);
            Assert.True(Vector2.Distance(scale, layer.Material.TextureScale) < 1e-6f);
        }
        Assert.Equal(index, tile.imageIndex);
    }

    /// <summary>
    /// A colour with zero alpha switches the layer off in the same call, although a fade time of
    /// one second is passed.
    /// </summary>
    [Fact]
    public void GlowFadesInAndSwitchesOffAtOnce()
    {
        var tile = fx.OneTile();
        var gold = new Color(1f, 0.8f, 0f, 1f);

        tile.GlowHighlight(gold, 1f);
        Assert.True(tile.GlowLayer!.Enabled);
        fx.Runner.Advance(0.5);
        Assert.InRange(tile.GlowLayer.Material.Color.A, 0.1f, 0.9f);

        tile.GlowHighlight(gold.WithAlpha(0f), 1f);
        Assert.False(tile.GlowLayer.Enabled);
    }

    /// <summary>
    /// The tile stops taking hits in the call itself, long before it disappears, so a player cannot
    /// pick it again while it falls. Its removal is bracketed between 2.9 and 3.1 s.
    /// </summary>
    [Fact]
    public void AFoundTileFallsOutOfReachAndIsGoneThreeSecondsLater()
    {
        var tile = fx.OneTile();
        var scale = tile.Transform.LocalScale;
        Assert.True(fx.HitsFromAbove(tile));

        tile.Finded();

        Assert.True(tile.isFinded());
        Assert.False(fx.HitsFromAbove(tile));
        Near(scale * 0.9f, tile.Transform.LocalScale);
        var body = tile.GetComponent<Rigidbody>()!;
        Assert.False(body.IsKinematic);
        Assert.Equal(new Vector3(0f, 5f, -15f), body.CenterOfMass);
        fx.Runner.Advance(2.9);
        Assert.False(tile.IsDestroyed);
        Assert.True(tile.Transform.Position.Y < 0f);
        fx.Runner.Advance(0.2);
        Assert.True(tile.IsDestroyed);
    }

    /// <summary>
    /// Finding a tile mid-turn must not drop it yet: the body stays kinematic at 0.3 s and is
    /// released by 0.7 s.
    /// </summary>
    [Fact]
    public void ATileFoundWhileTurningFallsOnlyOnceTheTurnEnds()
    {
        var tile = fx.OneTile();
        tile.Open(true);
        tile.Finded();
        var body = tile.GetComponent<Rigidbody>()!;

        fx.Runner.Advance(0.3);
        Assert.True(body.IsKinematic);
        fx.Runner.Advance(0.4);
        Assert.False(body.IsKinematic);
    }

    /// <summary>
    /// Four seconds is past the point where a falling tile would be destroyed. No Rigidbody is
    /// added, and the tile can still be hit.
    /// </summary>
    [Fact]
    public void FoundButStayingOnTheBoardOnlySetsTheFlag()
    {
        var tile = fx.OneTile();
        var scale = tile.Transform.LocalScale;

        tile.Finded(true);
        fx.Runner.Advance(4);

        Assert.True(tile.isFinded());
        Assert.False(tile.IsDestroyed);
        Assert.True(fx.HitsFromAbove(tile));
        Assert.Null(tile.GetComponent<Rigidbody>());
        Assert.Equal(scale, tile.Transform.LocalScale);
    }

    /// <summary>
    /// -450° is one full turn and a further -90°. After a quarter turn the tile's own X axis lies
    /// along the board's Z, so the two scales trade places and the tile keeps covering the same
    /// area.
    /// </summary>
    [Fact]
    public void AnUnanimatedTurnEndsAtOnceWithoutSound()
    {
        var tile = fx.Grid(4, 2).CreateTile(new Vector2Int(0, 0))!;
        // Called by hand here because the expected scale is worked out from originalScale.
        tile.SaveOriginalTransform();
        var s = tile.originalScale;
        var home = tile.Transform.LocalPosition;

        tile.Rotate(-450f, false);

        Assert.True(Angles.Angle(Angles.Euler(0f, -90f, 0f), tile.Transform.LocalRotation) < 0.01f);
        Near(new Vector3(s.Z, s.Y, s.X), tile.Transform.LocalScale);
        Near(home, tile.Transform.LocalPosition);
        Assert.False(fx.SharedSource.IsPlaying);
        Assert.False(Tweens.IsTweening(tile.GameObject));
    }

    [Fact]
    public void AnAnimatedTurnPlaysAMoveSoundOnTheSharedSource()
    {
        var tile = fx.OneTile();
        tile.Rotate(90f, true);

        Assert.True(fx.SharedSource.IsPlaying);
        Assert.Contains(fx.SharedSource.Clip, BoardFixture.MoveClips);
        fx.Runner.Advance(0.5);
        Assert.True(Angles.Angle(Angles.Euler(0f, 90f, 0f), tile.Transform.LocalRotation) < 0.01f);
    }

    /// <summary>
    /// The flash colour is there before any frame runs, is between the two colours at 0.15 s, and
    /// has gone by 0.35 s.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FlashesShowTheirColourAtOnceAndFadeBack(bool right)
    {
        var tile = fx.OneTile();
        var home = tile.Transform.LocalPosition;

        if (right) tile.Right(); else tile.Wrong();

        Near(right ? Blue : Red, BodyColor(tile));
        fx.Runner.Advance(0.15);
        var mid = BodyColor(tile);
        Assert.NotEqual(Grey, mid);
        Assert.NotEqual(right ? Blue : Red, mid);
        fx.Runner.Advance(0.2);
        Near(Grey, BodyColor(tile));
        Near(home, tile.Transform.LocalPosition);
    }

    /// <summary>
    /// The flash has to return to green, the target of the fade, and not to the mixed colour it
    /// interrupted. This is checked 0.7 s after a one-second fade began, so the old fade cannot be
    /// what finished the job.
    /// </summary>
    [Fact]
    public void AFlashDuringAFadeReturnsToWhereTheFadeWasGoing()
    {
        var tile = fx.OneTile();
        tile.SetColor(Color.Green, 1f);
        fx.Runner.Advance(0.2);

        tile.Right();
        fx.Runner.Advance(0.5);

        Near(Color.Green, BodyColor(tile));
        Assert.Equal(Color.Green, tile.tileColor);
    }

    /// <summary>
    /// The delay given to Show passes at zero scale, which is why the tile is still invisible at
    /// 0.4 s. By 1.55 s it has its full size and takes hits again. Green is the channel to watch
    /// for the flash, since it is 24 in the red and 182 in the grey.
    /// </summary>
    [Fact]
    public void AHiddenTileCannotBeHitAndComesBackWithAFlash()
    {
        var tile = fx.OneTile();
        var scale = tile.Transform.LocalScale;

        tile.Hide(true);
        Assert.Equal(Vector3.Zero, tile.Transform.LocalScale);
        Assert.False(fx.HitsFromAbove(tile));

        tile.Show(0.5f);
        fx.Runner.Advance(0.4);
        Assert.Equal(Vector3.Zero, tile.Transform.LocalScale);
        fx.Runner.Advance(1.15);
        Near(scale, tile.Transform.LocalScale);
        Assert.True(fx.HitsFromAbove(tile));
        // The grow has just ended: the red flash is still fading.
        Assert.True(BodyColor(tile).G < Grey.G - 0.2f);
        fx.Runner.Advance(0.4);
        Near(Grey, BodyColor(tile));
    }

    [Fact]
    public void TheChainGrowsToItsOwnScaleAndBlocksTheTile()
    {
        var tile = fx.OneTile();
        // Has to be read before ShowBlockAnim, which sets the scale to zero and grows it back to
        // this value.
        var chainScale = tile.objChain!.Transform.LocalScale;

        tile.ShowBlockAnim();
        Assert.True(tile.blocked);
        Assert.True(tile.objChain.ActiveSelf);
        Assert.Equal(Vector3.Zero, tile.objChain.Transform.LocalScale);
        fx.Runner.Advance(0.5);
        Near(chainScale, tile.objChain.Transform.LocalScale);
    }

    /// <summary>
    /// The shake must still be visible after one second and be over by 2.1 s, leaving no lasting
    /// change in scale.
    /// </summary>
    [Fact]
    public void BlockedShakesAndSettlesOnItsScale()
    {
        var tile = fx.OneTile();
        var scale = tile.Transform.LocalScale;

        tile.Blocked();
        Assert.Same(BoardFixture.BlockClip, Assert.Single(tile.audioscrThisTile!.OneShots).Clip);
        fx.Runner.Advance(1);
        Assert.NotEqual(scale, tile.Transform.LocalScale);
        fx.Runner.Advance(1.1);
        Near(scale, tile.Transform.LocalScale);
    }

    /// <summary>
    /// The target's second component is the local Z. A move keeps the tile's height, while a jump
    /// rises more than 5 above it midway and lands at Ypos.
    /// </summary>
    [Fact]
    public void MovesAndJumpsEndOnTheirCell()
    {
        var tile = fx.OneTile();
        float height = tile.Transform.LocalPosition.Y;

        tile.Move(new Vector2(10f, -20f), Ease.Linear, 0.5f);
        Assert.NotNull(tile.moveTweener);
        fx.Runner.Advance(0.6);
        Near(new Vector3(10f, height, -20f), tile.Transform.LocalPosition);

        tile.Jump(new Vector2(-5f, 5f), Ease.Linear);
        fx.Runner.Advance(0.15);
        Assert.True(tile.Transform.LocalPosition.Y > height + 5f);
        fx.Runner.Advance(0.2);
        Near(new Vector3(-5f, tile.Ypos, 5f), tile.Transform.LocalPosition);
    }
}
