namespace Mindvault.Platform;

/// <summary>Chainable options of a tween; each returns the tween itself in its own type.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>An ease with its parameter: Back overshoot, Elastic amplitude and period, or flashes and decay.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot, float period = 0f) where T : Tween
    {
        tween.Ease = ease;
        tween.Overshoot = overshoot;
        tween.Period = period;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = System.Math.Max(0f, seconds);
        tween.ResetDelay();
        return tween;
    }

    /// <summary>Loops the tween; −1 loops forever.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : System.Math.Max(1, loops);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>The given value is an offset from the start. Set it before <see cref="From{T}"/>.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>Jumps to the given value now and animates back to the current one.</summary>
    public static T From<T>(this T tween) where T : Tween
    {
        tween.MakeFrom();
        return tween;
    }

    /// <summary>With auto-kill off a finished tween stays, to be restarted or played backwards.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Runs on real time, whatever the time scale.</summary>
    public static T SetIgnoreTimeScale<T>(this T tween, bool ignore = true) where T : Tween
    {
        tween.IgnoreTimeScale = ignore;
        return tween;
    }

    /// <summary>Marks idle motion: the world counts as settled while it plays (see <see cref="World.IsSettled"/>).</summary>
    public static T SetAmbient<T>(this T tween, bool ambient = true) where T : Tween
    {
        tween.IsAmbient = ambient;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        tween.StartCallback += action;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.UpdateCallback += action;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.CompleteCallback += action;
        return tween;
    }
}
