/*
 * Turns a director's timeline into a graph of nodes and delivers the callbacks of the clip
 * behaviours in it. BuildGraph makes one output per unmuted track and starts the nodes; EvaluateAt
 * then compares the time with each clip's range and sends play, prepare, process or pause;
 * TearDown pauses what still plays and ends the graph. Callbacks may call back into the director,
 * so the loops compare the shared Graph property with the graph they began with. Exceptions from
 * assets and behaviours are logged and do not end the loop.
 */
namespace Stage;

public sealed partial class PlayableDirector
{
    private PlayableGraph BuildGraph()
    {
        var graph = new PlayableGraph(this);
        // Set before any asset or behaviour runs, so that the check after each OnGraphStart can
        // tell whether a callback dropped or replaced this graph.
        Graph = graph;
        // Any other kind of asset gives a graph without outputs, which evaluates to nothing.
        if (PlayableAsset is TimelineAsset timeline)
        {
            foreach (var track in timeline.GetOutputTracks())
            {
                if (track.Muted)
                {
                    continue;
                }
                var mixer = Guard(() => track.CreateTrackMixer(graph, Owner, track.Clips.Count)) ?? graph.CreateEmpty();
                var output = new PlayableGraph.TrackOutput(track, mixer);
                foreach (var clip in track.Clips)
                {
                    // A clip whose asset throws or returns null is left out, and the rest of the
                    // track still plays.
                    if (Guard(() => clip.Asset.CreatePlayable(graph, Owner)) is { } node)
                    {
                        node.Clip = clip;
                        output.Clips.Add(node);
                    }
                }
                graph.Outputs.Add(output);
            }
        }
        // Starting waits until all outputs are filled, so a behaviour can already find the other
        // nodes in its OnGraphStart.
        foreach (var output in graph.Outputs)
        {
            foreach (var node in output.Clips)
            {
                if (node.Behaviour is { } behaviour)
                {
                    Guard(() => behaviour.OnGraphStart(node));
                }
                if (Graph != graph)
                {
                    return graph;
                }
            }
        }
        return graph;
    }

    private void EvaluateAt(PlayableGraph graph, double time, FrameData info)
    {
        var outputs = graph.Outputs;
        for (var o = 0; o < outputs.Count; o++)
        {
            var output = outputs[o];
            var binding = _bindings.GetValueOrDefault(output.Track);
            var clips = output.Clips;
            for (var c = 0; c < clips.Count; c++)
            {
                var node = clips[c];
                var clip = node.Clip!;
                // The end is exclusive: with Start 2 and End 5 the clip is active at 2 but no
                // longer at 5, where a following clip can begin.
                var active = time >= clip.Start && time < clip.End;
                // Set before the callbacks, which read it. With Start 2 and Duration 3, time 6
                // gives 4, held to 3, so a clip that was passed is paused with its clock at its
                // end.
                node.Time = Math.Clamp(time - clip.Start, 0d, clip.Duration);
                if (node.Behaviour is not { } behaviour)
                {
                    node.IsPlaying = active;
                    continue;
                }
                if (active)
                {
                    if (!node.IsPlaying)
                    {
                        node.IsPlaying = true;
                        Call(behaviour, node, info, Callback.Play);
                    }
                    // The play callback may have paused the director, which clears IsPlaying, or
                    // stopped it, which changes Graph.
                    if (Graph == graph && node.IsPlaying)
                    {
                        Call(behaviour, node, info, Callback.Prepare);
                        Call(behaviour, node, info, Callback.Process, binding);
                    }
                }
                else if (node.IsPlaying)
                {
                    node.IsPlaying = false;
                    Call(behaviour, node, info, Callback.Pause);
                }
                // A callback may have stopped or restarted this director; the old graph is then finished.
                if (Graph != graph)
                {
                    return;
                }
            }
        }
    }

    private void PauseAll(PlayableGraph graph, FrameData info)
    {
        foreach (var output in graph.Outputs)
        {
            foreach (var node in output.Clips)
            {
                if (node.IsPlaying && node.Behaviour is { } behaviour)
                {
                    // Cleared before the call, so that a nested stop does not pause the node
                    // twice; the next evaluation inside the clip sends play again.
                    node.IsPlaying = false;
                    Call(behaviour, node, info, Callback.Pause);
                }
            }
        }
    }

    /// <summary>
    /// Callers clear Graph first, so an evaluation still running on this graph ends after the
    /// current node.
    /// </summary>
    private void TearDown(PlayableGraph graph)
    {
        PauseAll(graph, new FrameData(EvaluationType.Playback, 0f, PlayState.Paused));
        foreach (var output in graph.Outputs)
        {
            foreach (var node in output.Clips)
            {
                if (node.Behaviour is { } behaviour)
                {
                    Guard(() => behaviour.OnGraphStop(node));
                }
            }
        }
    }

    private void Call(PlayableBehaviour behaviour, Playable node, FrameData info, Callback which, object? binding = null)
    {
        try
        {
            switch (which)
            {
                case Callback.Play:
                    behaviour.OnBehaviourPlay(node, info);
                    break;
                case Callback.Pause:
                    behaviour.OnBehaviourPause(node, info);
                    break;
                case Callback.Prepare:
                    behaviour.PrepareFrame(node, info);
                    break;
                default:
                    behaviour.ProcessFrame(node, info, binding);
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    /// <summary>
    /// Null stands for a failure as well as for a null result; BuildGraph treats both alike.
    /// </summary>
    private T? Guard<T>(Func<T> make) where T : class
    {
        try
        {
            return make();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
            return null;
        }
    }

    private void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    private enum Callback
    {
        Play,
        Pause,
        Prepare,
        Process,
    }
}
