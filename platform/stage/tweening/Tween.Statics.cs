namespace Stage;

public abstract partial class Tween
{
    private static TweenSystem Tweens => World.Current.System<TweenSystem>();

    /// <summary>Kills the tweens with this id or target (sequences' parts aside); returns how many.</summary>
    public static int Kill(object idOrTarget, bool complete = false) =>
        Tweens.ForEach(idOrTarget, complete ? TweenOperation.KillComplete : TweenOperation.Kill);

    /// <summary>Whether a tween with this id or target is alive, or also playing when asked.</summary>
    public static bool IsTweening(object idOrTarget, bool playingOnly = false) => Tweens.Any(idOrTarget, playingOnly);

    /// <summary>Tweens alive and not part of a sequence.</summary>
    public static int ActiveCount => Tweens.ActiveCount;
}
