/*
 * Turns the clips playing on the layers into values on scene objects. Bind resolves a clip through
 * the controller and maps its curves to channels, one for each path and property. Evaluate samples
 * every layer's current and next clip into those channels, blends layer upon layer, and only then
 * writes the touched channels and applies the poses. Bindings are kept between evaluations until
 * ClearBindings drops them; RefreshClips rebinds the layers after an override swap.
 */
namespace Stage;

public sealed partial class Animator
{
    /// <summary>
    /// Keyed by the clip that the overrides resolve to, so swapping back to an earlier clip finds
    /// its old binding again.
    /// </summary>
    private readonly Dictionary<AnimationClip, BoundClip> _bound = [];
    private readonly Dictionary<string, int> _channelIndex = [];
    private readonly Dictionary<Transform, PoseTarget> _poseIndex = [];
    private readonly List<AnimatorChannel> _channels = [];
    private readonly List<PoseTarget> _poses = [];
    private int _boundVersion;

    private void ClearBindings()
    {
        _bound.Clear();
        _channelIndex.Clear();
        _poseIndex.Clear();
        _channels.Clear();
        _poses.Clear();
        _boundVersion = _controller?.ClipVersion ?? 0;
    }

    /// <summary>An override swapped a clip: the layers pick up the new clips where they are.</summary>
    private void RefreshClips()
    {
        _boundVersion = _controller!.ClipVersion;
        foreach (var p in _layers)
        {
            p.CurrentClip = Bind(p.Current?.Clip);
            p.NextClip = Bind(p.Next?.Clip);
        }
    }

    private BoundClip? Bind(AnimationClip? original)
    {
        if (original is null || _controller is null)
        {
            return null;
        }
        var clip = _controller.Resolve(original)!;
        if (_bound.TryGetValue(clip, out var bound))
        {
            return bound;
        }
        // Entry i belongs to curve i. Sample walks both lists by one index, so a clip's curves
        // must keep their order and count once bound.
        var channels = new int[clip.Curves.Count];
        for (var i = 0; i < channels.Length; i++)
        {
            channels[i] = ChannelFor(clip.Curves[i]);
        }
        bound = new BoundClip(clip, channels);
        _bound[clip] = bound;
        return bound;
    }

    private int ChannelFor(ClipCurve curve)
    {
        var key = $"{curve.Path}\n{(int)curve.Property}\n{curve.PropertyName}";
        if (_channelIndex.TryGetValue(key, out var index))
        {
            return index;
        }
        var target = curve.Path.Length == 0 ? Owner : Owner.Transform.Find(curve.Path)?.Owner;
        if (target is null)
        {
            Log.Warning($"{Owner.Path}: clip curve for {curve.Path} finds no such child", this);
            // Remembering the miss keeps the warning to one per key until the bindings are
            // cleared, and lets Sample skip the curve.
            _channelIndex[key] = -1;
            return -1;
        }
        var channel = new AnimatorChannel { Property = curve.Property, PropertyName = curve.PropertyName, Target = target };
        if (channel.IsTransform)
        {
            if (!_poseIndex.TryGetValue(target.Transform, out var pose))
            {
                pose = new PoseTarget(target.Transform);
                _poseIndex[target.Transform] = pose;
                _poses.Add(pose);
            }
            channel.Pose = pose;
        }
        channel.MeshRenderer = target.GetComponent<MeshRenderer>();
        channel.SpriteRenderer = target.GetComponent<SpriteRenderer>();
        channel.Custom = target.GetComponent<IAnimatable>();
        // Rest is what the target holds when the channel is first bound; Evaluate falls back on it
        // where a fading clip lacks this curve.
        channel.Rest = channel.Read();
        channel.Value = channel.Rest;
        index = _channels.Count;
        _channels.Add(channel);
        _channelIndex[key] = index;
        return index;
    }

    private void Evaluate()
    {
        var channels = _channels;
        for (var c = 0; c < channels.Count; c++)
        {
            channels[c].Touched = false;
        }
        for (var li = 0; li < _layers.Length; li++)
        {
            var p = _layers[li];
            if (p.CurrentClip is null && p.NextClip is null)
            {
                continue;
            }
            for (var c = 0; c < channels.Count; c++)
            {
                channels[c].HasA = false;
                channels[c].HasB = false;
            }
            Sample(p.CurrentClip, p.Time, p.Current?.Mirror == true, useB: false);
            var fading = p.Next is not null;
            if (fading)
            {
                Sample(p.NextClip, p.NextTime, p.Next!.Mirror, useB: true);
            }
            var w = p.FadeWeight;
            var layerWeight = li == 0 ? 1f : p.Weight;
            for (var c = 0; c < channels.Count; c++)
            {
                var ch = channels[c];
                if (!ch.HasA && !ch.HasB)
                {
                    continue;
                }
                // A side without this curve stands at rest: with A at 10, no B, a rest of 0 and w
                // at 0.25, the result is 7.5. Without a fade, only A can be set here.
                var v = fading ? Mix(ch.HasA ? ch.A : ch.Rest, ch.HasB ? ch.B : ch.Rest, w) : ch.A;
                // The layer blends over what lower layers left, or over rest if none touched the
                // channel: 2 below, 6 here and a weight of 0.5 give 4.
                ch.Value = Mix(ch.Touched ? ch.Value : ch.Rest, v, layerWeight);
                ch.Touched = true;
            }
        }
        for (var c = 0; c < channels.Count; c++)
        {
            if (channels[c].Touched)
            {
                channels[c].Write(channels[c].Value);
            }
        }
        for (var i = 0; i < _poses.Count; i++)
        {
            _poses[i].Apply();
        }
    }

    private void Sample(BoundClip? bound, float time, bool mirror, bool useB)
    {
        if (bound is null)
        {
            return;
        }
        var clip = bound.Clip;
        var length = clip.Length;
        // At time 5, a looping clip of length 2 is read at 1, while a non-looping one holds its
        // end at 2. The zero case keeps Wrap from dividing by zero.
        var t = length <= 0f ? 0f : clip.Loop ? Wrap(time, length) : Math.Clamp(time, 0f, length);
        var curves = clip.Curves;
        for (var i = 0; i < bound.Channels.Length; i++)
        {
            var index = bound.Channels[i];
            if (index < 0)
            {
                continue;
            }
            var curve = curves[i];
            var value = curve.Curve.Evaluate(t);
            // The alternatives all belong to the one pattern, so mirror governs each of the five
            // properties and not just PositionX.
            if (mirror && curve.Property is AnimatedProperty.PositionX or AnimatedProperty.EulerY or AnimatedProperty.EulerZ
                or AnimatedProperty.RotationY or AnimatedProperty.RotationZ)
            {
                value = -value;
            }
            var ch = _channels[index];
            if (useB)
            {
                ch.B = value;
                ch.HasB = true;
            }
            else
            {
                ch.A = value;
                ch.HasA = true;
            }
        }
    }

    private static float Wrap(float time, float length)
    {
        // The remainder keeps the sign of time, so a state playing backwards needs the shift: -0.5
        // with length 2 gives 1.5.
        var t = time % length;
        return t < 0f ? t + length : t;
    }

    private static float Mix(float a, float b, float t) => a + ((b - a) * t);
}
