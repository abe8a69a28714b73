using Stage;

namespace Orvane.Animation.Tweening;

/// <summary>One kind of looping animation: builds its tween, capturing what it changes, and puts that back.</summary>
public interface IDOTweenLoopable
{
    Tween Build(Transform t);

    void Reset(Transform t);
}
