/*
 * Holds the parameters and layers that animators play from, as the plain form of a runtime
 * controller: it is its own Source and swaps no clips. AddParameter and AddLayer append to the
 * lists and return the new entry for further setup.
 */
namespace Stage;

/// <summary>Named parameters with defaults, and layers of states joined by transitions; made in code and shared.</summary>
public sealed class AnimatorController : RuntimeAnimatorController
{
    public AnimatorController(string name = "Controller")
    {
        Name = name;
    }

    public List<AnimatorParameter> Parameters { get; } = [];

    public List<AnimatorLayer> Layers { get; } = [];

    public override AnimatorController Source => this;

    /// <summary>
    /// Constant because Resolve hands back each clip unchanged, so there is no swap here for an
    /// animator to bind again for.
    /// </summary>
    public override int ClipVersion => 0;

    public override AnimationClip? Resolve(AnimationClip? original) => original;

    public AnimatorParameter AddParameter(string name, AnimatorParameterType type)
    {
        foreach (var p in Parameters)
        {
            if (p.Name == name)
            {
                // Thrown before anything is added; names are compared exactly, case included.
                throw new ArgumentException($"{Name} already has a parameter named {name}", nameof(name));
            }
        }
        var parameter = new AnimatorParameter(name, type);
        Parameters.Add(parameter);
        return parameter;
    }

    public AnimatorLayer AddLayer(string name)
    {
        var layer = new AnimatorLayer(name);
        Layers.Add(layer);
        return layer;
    }

    /// <summary>Every clip the states play, each once.</summary>
    public List<AnimationClip> Clips()
    {
        var clips = new List<AnimationClip>();
        foreach (var layer in Layers)
        {
            foreach (var state in layer.States)
            {
                // States with no clip are skipped, and the list keeps the order of first use,
                // layer by layer.
                if (state.Clip is { } clip && !clips.Contains(clip))
                {
                    clips.Add(clip);
                }
            }
        }
        return clips;
    }
}
