using System.Collections;
using System.Numerics;
using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// What a tile does, as against what it is: the flips, hops, drops, shakes and colour flashes
/// every game shares, the glow fades, and the tile's sounds. It works on the tile's own fields.
/// </summary>
public sealed class TileMotion(TileController owner)
{
    private TileController tile = owner;
    private static readonly Color WrongColor = Color.FromBytes(201, 24, 24);
    private static readonly Color RightColor = Color.FromBytes(0, 84, 255);

    private Tween? bodyFade;
    private Tween? glowFade;
    // Where the body colour is headed: the colour a flash returns to.
    private Color bodyColorTarget;
    private Vector3 chainScale = Vector3.One;

    private Transform Transform => tile.Transform;
    private GameObject GameObject => tile.GameObject;

    /// <summary>The same motion state, working on another tile (the copy of this one's tile).</summary>
    public TileMotion CopyFor(TileController copy)
    {
        var motion = (TileMotion)MemberwiseClone();
        motion.tile = copy;
        return motion;
    }

    /// <summary>Takes the chain's size as it was built: the size it grows back to.</summary>
    public void MeasureChain()
    {
        if (tile.objChain != null) chainScale = tile.objChain.Transform.LocalScale;
    }

    public void SetColor(Color col, float time)
    {
        FadeBody(col, time);
        tile.tileColor = col;
    }

    /// <summary>Fades the glow to a colour; a colour with no alpha switches the glow off at once.</summary>
    public void GlowHighlight(Color color, float fadetime)
    {
        if (tile.GlowLayer == null) return;
        var glow = tile.GlowLayer;
        glow.Enabled = color.A > 0f;
        glowFade?.Kill();
        glowFade = null;
        if (fadetime <= 0f)
        {
            glow.Material.Color = color;
            return;
        }
        glowFade = Tweens.Color(glow.GameObject, () => glow.Material.Color, c => glow.Material.Color = c, color, fadetime)
            .SetEase(Ease.InOutSine);
    }

    /// <summary>Turns face up (open) or face down with a hop, and takes the open or closed body colour.</summary>
    public void Open(bool open, bool silent)
    {
        if (open)
        {
            tile.howmanyTimesOpened++;
            if (!silent) PlaySound(false);
        }
        tile.isOpened = open;
        FinishMotions();
        float height = Transform.LocalScale.Y;
        // A tile squashed to nothing has no height to hop from.
        if (MathF.Abs(height) > 1e-6f)
            Transform.TweenPunchPosition(new Vector3(0f, 10f / height, 0f), 0.8f, vibrato: 0, elasticity: 0f).SetEase(Ease.InOutBounce);
        var face = open ? Quaternion.Identity : Angles.Euler(180f, 0f, 0f);
        tile.rotateTweener = Transform.TweenLocalRotation(face, 0.6f).SetEase(Ease.OutBack);
        SetColor(open ? tile.tileOpenColor : tile.defaultTileColor, 0.3f);
    }

    /// <summary>Marks the tile found; unless it stays on the board, it falls off and is gone 3 s later.</summary>
    public void Finded(bool stayonboard)
    {
        tile.finded = true;
        if (stayonboard || tile.rBody != null) return;
        tile.SaveOriginalTransform();
        var body = tile.rBody = GameObject.AddComponent<Rigidbody>();
        body.CenterOfMass = new Vector3(0f, 5f, -15f);
        body.ContinuousDetection = true;
        if (IsTurning())
        {
            // Falling mid-turn would tear the tile out of its own rotation.
            body.IsKinematic = true;
            tile.StartRoutine(ReleaseWhenTurned(body));
        }
        GameObject.Layer = GlobalVariables.layerIgnoreRaycast;
        Transform.LocalScale *= 0.9f;
        GameObject.Destroy(GameObject, 3f);
    }

    /// <summary>A red flash and a hop: the tap was wrong.</summary>
    public void Wrong()
    {
        FinishMotions();
        Transform.TweenPunchPosition(new Vector3(0f, 15f, 0f), 0.3f, vibrato: 0, elasticity: 1f).SetEase(Ease.InOutBounce);
        FadeBody(WrongColor, 0f);
        FadeBody(tile.tileColor, 0.3f);
    }

    /// <summary>A blue flash: the tap was right.</summary>
    public void Right()
    {
        var back = bodyColorTarget;
        FadeBody(RightColor, 0f);
        FadeBody(back, 0.3f);
    }

    /// <summary>A locked shake: the tile cannot move.</summary>
    public void Blocked()
    {
        FinishMotions();
        Transform.TweenPunchScale(new Vector3(0.1f), 2f, vibrato: 10, elasticity: 1f);
        PlayOn(tile.audioscrThisTile, tile.aclipBlock);
    }

    /// <summary>Chains the tile: the chain grows in and the tile counts as blocked.</summary>
    public void ShowBlockAnim()
    {
        if (tile.objChain is { } chain)
        {
            chain.SetActive(true);
            Tweens.Kill(chain);
            chain.Transform.LocalScale = Vector3.Zero;
            chain.Transform.TweenScale(chainScale, 0.4f).SetEase(Ease.OutElastic);
        }
        tile.blocked = true;
        PlayOn(tile.audioscrThisTile, tile.aclipChain);
    }

    /// <summary>
    /// Turns the tile to an angle about the vertical axis with a hop; the footprint follows the
    /// turn, so a tile longer than wide keeps covering its cells. Without animation it ends there at once.
    /// </summary>
    public void Rotate(float angle, bool anim)
    {
        while (angle < -360f) angle += 360f;
        // A tile never measured would shrink to nothing.
        if (tile.originalScale == Vector3.Zero) tile.SaveOriginalTransform();
        var turn = Transform.TweenLocalRotation(Angles.Euler(0f, angle, 0f), 0.32f).SetEase(Ease.InOutSine);
        var hop = Transform.TweenPunchPosition(new Vector3(0f, 15f, 0f), 0.48f, vibrato: 0, elasticity: 1f).SetEase(Ease.InOutSine);
        float radians = angle * MathF.PI / 180f;
        float cos = MathF.Abs(MathF.Cos(radians)), sin = MathF.Abs(MathF.Sin(radians));
        var s = tile.originalScale;
        var footprint = new Vector3(s.X * cos + s.Z * sin, s.Y, s.X * sin + s.Z * cos);
        var grow = Transform.TweenScale(footprint, 0.32f).SetEase(Ease.InOutSine);
        if (anim)
        {
            PlayMoveSound();
            return;
        }
        turn.Complete();
        hop.Complete();
        grow.Complete();
    }

    public void Move(Vector3 topos, Ease et, float duration) =>
        tile.moveTweener = Transform.TweenLocalPosition(topos, duration).SetEase(et);

    /// <summary>One hop to a cell at the tile's board height.</summary>
    public void Jump(Vector2 topos, Ease et)
    {
        Transform.TweenLocalJump(new Vector3(topos.X, tile.Ypos, topos.Y), 10f, 1, 0.3f).SetEase(et);
        PlayCheckSound();
    }

    /// <summary>Takes the tile out of play at once: no pointer hits, no size.</summary>
    public void Hide()
    {
        var collider = tile.GetComponent<BoxCollider>();
        if (collider != null) collider.Enabled = false;
        tile.SaveOriginalTransform();
        Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>Brings a hidden tile back with a bounce, then flashes it.</summary>
    public void Show()
    {
        var collider = tile.GetComponent<BoxCollider>();
        if (collider != null) collider.Enabled = true;
        Transform.TweenScale(tile.originalScale, 1f).SetEase(Ease.OutBounce).OnComplete(Wrong);
    }

    public void PlaySound(bool block)
    {
        if (GameSession.Current.CurrentInfo?.TilesPlayBlitzSound(DB.Game_Type) == true) PlayOn(tile.audioscrThisTile, tile.aclipCountBlitz);
        else if (block) PlayOn(tile.audioscrThisTile, tile.aclipBlock);
        else PlayOn(tile.audioscrThisTile, Pick(tile.aclipOpen));
    }

    /// <summary>Move sounds go to the shared source, where the tiles of one slide replace each other's sound.</summary>
    public void PlayMoveSound()
    {
        var clip = Pick(tile.aclipMove);
        var source = tile.audiosrcMixtoOne ?? tile.audioscrThisTile;
        if (clip == null || source == null) return;
        source.Clip = clip;
        source.Play();
    }

    public void PlaySoundSweep() => PlayOn(tile.audioscrThisTile, Pick(tile.aclipSweep));
    public void PlayConnectSound() => PlayOn(tile.audioscrThisTile, Pick(tile.aclipConnect));
    public void PlayCheckSound() => PlayOn(tile.audioscrThisTile, Pick(tile.aclipCheck));
    public void PlayImpactSound() => PlayOn(tile.audioscrThisTile, Pick(tile.aclipImpact));

    private static AudioClip? Pick(AudioClip[] clips) => clips.Length == 0 ? null : clips[Rng.Effects.Range(0, clips.Length)];

    private static void PlayOn(AudioSource? source, AudioClip? clip)
    {
        if (source != null && clip != null) source.PlayOneShot(clip);
    }

    private void FinishMotions() => Tweens.Kill(GameObject, complete: true);

    private bool IsTurning() => tile.rotateTweener is { IsKilled: false, IsComplete: false };

    private IEnumerator ReleaseWhenTurned(Rigidbody body)
    {
        yield return new WaitWhile(IsTurning);
        body.IsKinematic = false;
    }

    private void FadeBody(Color to, float time)
    {
        var body = tile.TileRenderer;
        // Already that colour, or on its way to it: a fresh fade would change nothing on screen, yet
        // keep the tile busy (and the window drawing) for as long as it is asked again and again.
        if (body != null && to == bodyColorTarget && (bodyFade is { IsKilled: false, IsComplete: false } || body.Material.Color == to)) return;
        bodyFade?.Kill();
        bodyFade = null;
        bodyColorTarget = to;
        if (body == null) return;
        if (time <= 0f)
        {
            body.Material.Color = to;
            return;
        }
        bodyFade = Tweens.Color(GameObject, () => body.Material.Color, c => body.Material.Color = c, to, time);
    }
}
