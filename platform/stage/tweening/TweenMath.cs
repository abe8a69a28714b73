namespace Stage;

/// <summary>The arithmetic a tween needs of the values it changes.</summary>
internal abstract class TweenMath<T> where T : struct
{
    /// <summary>Not clamped: eases that overshoot go beyond the ends.</summary>
    public abstract T Lerp(T a, T b, float t);

    public abstract T Add(T a, T b);

    public abstract T Subtract(T a, T b);

    public abstract T Scale(T a, float factor);

    /// <summary>The value with whole numbers only, for snapping.</summary>
    public virtual T Snap(T value) => value;
}
