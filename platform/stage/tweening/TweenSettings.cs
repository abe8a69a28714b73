namespace Stage;

/// <summary>The settings and callbacks of a tween, chained onto it as it is made.</summary>
public static class TweenSettings
{
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween =>
        Chain(tween, ref tween.DelayValue, Math.Max(0f, seconds));

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.EaseValue = ease;
        tween.EaseCurve = null;
        tween.EaseOvershoot = float.NaN;
        tween.EasePeriod = float.NaN;
        return tween;
    }

    /// <summary>A back ease with its overshoot, or an elastic one with its amplitude.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude) where T : Tween
    {
        tween.SetEase(ease);
        tween.EaseOvershoot = overshootOrAmplitude;
        return tween;
    }

    /// <summary>An elastic ease with its amplitude and its period (a fraction of the duration).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float amplitude, float period) where T : Tween
    {
        tween.SetEase(ease, amplitude);
        tween.EasePeriod = period;
        return tween;
    }

    /// <summary>A curve as the ease: its keys' time span covers the duration.</summary>
    public static T SetEase<T>(this T tween, Curve curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.EaseCurve = curve;
        return tween;
    }

    /// <summary>Any object, typically a text, by which the statics of <see cref="Tween"/> find the tween.</summary>
    public static T SetId<T>(this T tween, object? id) where T : Tween =>
        Chain(tween, ref tween.IdValue, id);

    /// <summary>What the tween changes; when it is a component or an object, its destruction kills the tween.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.SetTargetInternal(target);
        return tween;
    }

    /// <summary>How many times it plays (-1 endlessly) and how each loop begins.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.LoopsValue = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopTypeValue = type;
        return tween;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween =>
        Chain(tween, ref tween.RelativeValue, relative);

    /// <summary>Runs on unscaled time, unaffected by the time scale.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween =>
        Chain(tween, ref tween.UnscaledValue, unscaled);

    /// <summary>When it first plays and each time it resumes, after the delay and before capturing its start.</summary>
    public static T OnPlay<T>(this T tween, Action? callback) where T : Tween =>
        Chain(tween, ref tween.PlayCallback, callback);

    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween =>
        Chain(tween, ref tween.UpdateCallback, callback);

    /// <summary>At the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween =>
        Chain(tween, ref tween.StepCompleteCallback, callback);

    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween =>
        Chain(tween, ref tween.CompleteCallback, callback);

    public static T OnKill<T>(this T tween, Action? callback) where T : Tween =>
        Chain(tween, ref tween.KillCallback, callback);

    // Every plain setting stores one value and hands the tween back for the next link of the chain.
    private static T Chain<T, TValue>(T tween, ref TValue slot, TValue value)
        where T : Tween
    {
        slot = value;
        return tween;
    }
}
