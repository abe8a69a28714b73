using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>Fires its clip's event when the clip starts during playback; scrubbing over it fires nothing.</summary>
public class UTAEventBehaviour : PlayableBehaviour
{
    public EventWithSceneReferences? m_Event;
    public PlayableGraph? m_Context;

    public override void OnBehaviourPlay(Playable playable, FrameData info)
    {
        if (info.EvaluationType == EvaluationType.Playback)
        {
            Trigger(playable);
        }
    }

    public void Trigger(Playable playable) => m_Event?.Invoke((m_Context ?? playable.GetGraph()).GetResolver());

    public void SetContext(PlayableGraph graph) => m_Context = graph;
}
