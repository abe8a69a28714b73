using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>A clip that calls methods on scene objects when playback reaches it.</summary>
public class UTAEvent : PlayableAsset, IUTAClip
{
    /// <summary>How long every event clip lasts, in seconds.</summary>
    public const float EventDuration = 0.2f;

    public UTAEventBehaviour template = new();
    public EventWithSceneReferences m_Event = new();

    public override double Duration => EventDuration;

    public override Playable CreatePlayable(PlayableGraph graph, SceneObject owner)
    {
        var node = ScriptPlayable<UTAEventBehaviour>.Create(graph, template, out var copy);
        copy.SetContext(graph);
        copy.m_Event = m_Event;
        return node;
    }

    public void UnlinkDuplicateReferences(PlayableDirector director, HashSet<string> referencesName) =>
        m_Event.UnlinkDuplicateReferences(director, referencesName);
}
