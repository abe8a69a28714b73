namespace Stage;

/// <summary>Makes graph nodes whose behaviour is a copy of a template.</summary>
public static class ScriptPlayable<T> where T : PlayableBehaviour
{
    public static Playable Create(PlayableGraph graph, T template) => graph.Add((T)template.Clone());

    public static Playable Create(PlayableGraph graph, T template, out T copy)
    {
        copy = (T)template.Clone();
        return graph.Add(copy);
    }
}
