using Stage;

namespace Orvane.RunnerTemplate;

/// <summary>The finish line: a runner that crosses it sets off the confetti and wins.</summary>
public class FinishLineBehaviour : Component, ITriggerHandler
{
    public SceneObject? FX_Confettis;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.GetComponentInParent<RunnerBehaviour>() is { } runner)
        {
            AnimationWin(runner);
        }
    }

    public void AnimationWin(RunnerBehaviour runner)
    {
        FX_Confettis?.SetActive(true);
        runner.FinishLineReached();
    }
}
