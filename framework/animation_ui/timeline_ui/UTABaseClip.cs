using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>A UI clip whose node is a copy of its behaviour template, with its settings and references filled in.</summary>
public abstract class UTABaseClip<T> : UTAClipCore where T : UTABasePlayableBehaviour, new()
{
    public T template = new();

    public override ClipCaps ClipCaps => ClipCaps.Extrapolation;

    public override Playable CreatePlayable(PlayableGraph graph, SceneObject owner)
    {
        var node = ScriptPlayable<T>.Create(graph, template, out var copy);
        PrepareReferences(copy, graph.GetResolver());
        copy.PrepareAnimation();
        return node;
    }

    public virtual void PrepareReferences(T clone, IExposedPropertyTable resolver)
    {
    }
}
