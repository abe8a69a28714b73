using Orvane.Animation.Tweening;
using Stage;

namespace Orvane.Demos;

/// <summary>Plays the move and scale presets on its own rectangle in a loop that lasts as long as the object.</summary>
public class DOTweenPresetsDemo : Component
{
    private const float FirstWait = 3f;
    private const float Wait = 1f;

    protected override void OnCreated() => Run();

    private void Run()
    {
        if (Owner.Destroyed || GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }
        new Sequence()
            .AppendInterval(FirstWait)
            .Append(rect.DOPreset_MoveOutOfScreen_InBack(DOTweenScreenDirection.Right))
            .AppendInterval(Wait)
            .Append(rect.DOPreset_MoveInScreen_OutBack_ForSequence(DOTweenScreenDirection.Right))
            .AppendInterval(Wait)
            .Append(rect.DOPreset_ScaleDown_InBack())
            .AppendInterval(Wait)
            .Append(rect.DOPreset_ScaleUp_Elastic())
            .SetTarget(rect)
            .OnComplete(Run);
    }
}
