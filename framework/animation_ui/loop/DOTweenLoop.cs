/*
 * Plays a looping animation on the component's own object. BuildSequence starts the Build routine,
 * which kills the previous sequence, waits for the start delay, then wraps the tween of a new
 * IDOTweenLoopable in an outer sequence that does the looping. The loopable is kept in m_Loopable
 * because it also undoes its animation, through ResetValues, when the sequence is killed or before
 * a new start. Settings are read while building, so a change shows only after a rebuild.
 */
using System.Collections;
using System.Numerics;
using Stage;

namespace Orvane.Animation.Tweening;

/// <summary>
/// Animates its own object in an endless (or counted) loop from its settings, and puts back what the loop changed
/// when the loop is killed.
/// </summary>
public class DOTweenLoop : Component
{
    public bool m_AutoStart = true;
    public float m_DelayOnStart;
    public bool m_ResetValueOnStart;
    public bool m_ResetValueOnKill = true;
    public AnimationType m_AnimationType = AnimationType.Translate;
    public Curve m_Curve = Curve.Linear(0f, 0f, 1f, 1f);
    public int m_LoopCount = -1;
    public LoopType m_LoopType = LoopType.Restart;
    public float m_Duration = 0.5f;
    public float m_DelayBetweenLoops;
    /// <summary>
    /// Passed to every kind of animation but Color and Gradient.
    /// </summary>
    public float m_Amplitude = 1f;
    public bool m_IndependantTimeScale;
    public SpaceType m_SpaceType = SpaceType.Local;
    public Vector3 m_Axis = Vector3.One;
    public DOTweenLoopPath.Path m_PredefinedPath = DOTweenLoopPath.Path.Custom;
    public List<Vector3> m_Path = [];
    public bool m_ReversePath;
    public PathType m_PathType = PathType.Linear;
    public Color m_TargetColor = Color.White;
    public Gradient m_TargetGradient = Gradient.Between(Color.White, Color.Black);
    public int m_ColorMaterialID;
    public string m_ColorProperty = "";
    public bool m_CreateMaterialInstance = true;

    private bool m_Ready;
    private bool m_Paused;
    private bool m_PlayedAtLeastOnce;
    private IDOTweenLoopable? m_Loopable;
    private Sequence? m_Sequence;
    private bool m_IsQuitting;

    /// <summary>What the loop animates.</summary>
    public enum AnimationType
    {
        Translate = 0,
        Rotate = 1,
        Scale = 2,
        Color = 3,
        Fill = 4,
        Gradient = 5,
        Path = 6,
    }

    /// <summary>Whether moves, turns and paths use local or world values.</summary>
    public enum SpaceType
    {
        Local = 0,
        Global = 1,
    }

    public bool Paused => m_Paused;

    public bool Ready => m_Ready;

    /// <summary>The sequence that plays the loop; none when stopped.</summary>
    public Sequence? Sequence => m_Sequence;

    public void StartLoop() => BuildSequence();

    /// <summary>Kills the loop where it is; a build still waiting for its start delay goes on.</summary>
    public void StopLoop()
    {
        if (m_Sequence is null)
        {
            return;
        }
        m_Paused = false;
        var sequence = m_Sequence;
        // Cleared before the kill, so code run by the kill hook already finds no current sequence.
        m_Sequence = null;
        sequence.Kill();
    }

    public void PauseLoop()
    {
        if (m_Sequence is not null)
        {
            m_Sequence.Pause();
            m_Paused = true;
        }
    }

    public void ResumeLoop()
    {
        if (m_Sequence is not null)
        {
            m_Sequence.Play();
            m_Paused = false;
        }
    }

    public void BuildSequence()
    {
        // Cancels a Build still in its start delay, so that two quick calls do not leave two
        // sequences on the same object.
        StopAllRoutines();
        StartRoutine(Build());
    }

    public void ResetValues()
    {
        // While the application quits, OnDestroyed still kills the sequence and its hook ends up
        // here; the flag then leaves the object untouched. Before the first build there is no
        // loopable and nothing happens.
        if (!m_IsQuitting)
        {
            m_Loopable?.Reset(Transform);
        }
    }

    /// <summary>Rebuilds after a change of settings while playing, when the loop starts by itself or is playing.</summary>
    public void OnSettingsChanged()
    {
        // Before OnCreated nothing is rebuilt. With m_AutoStart even a stopped loop starts again;
        // without it, a paused or stopped one stays as it is.
        if (m_Ready && (m_AutoStart || m_Sequence is { IsPlaying: true }))
        {
            BuildSequence();
        }
    }

    /// <summary>
    /// The custom path is copied into a new collection, so editing m_Path later does not alter a
    /// loop already built.
    /// </summary>
    public IDOTweenLoopable InstantiateLoopable() => m_AnimationType switch
    {
        AnimationType.Translate => new DOTweenLoopTranslate(m_SpaceType, m_Axis, m_Amplitude, m_Duration),
        AnimationType.Rotate => new DOTweenLoopRotate(m_SpaceType, m_Axis, m_Amplitude, m_Duration),
        AnimationType.Scale => new DOTweenLoopScale(m_Axis, m_Amplitude, m_Duration),
        AnimationType.Color => new DOTweenLoopColor(m_TargetColor, m_ColorMaterialID, m_ColorProperty, m_Duration, m_CreateMaterialInstance),
        AnimationType.Fill => new DOTweenLoopFill(m_Amplitude, m_Duration),
        AnimationType.Gradient => new DOTweenLoopGradient(m_TargetGradient, m_ColorMaterialID, m_ColorProperty, m_Duration),
        AnimationType.Path => new DOTweenLoopPath(
            m_PredefinedPath == DOTweenLoopPath.Path.Custom ? [.. m_Path] : DOTweenLoopPath.PREFINED_PATHS[m_PredefinedPath],
            m_Amplitude, m_Duration, m_SpaceType, m_ReversePath, m_PathType),
        _ => throw new ArgumentOutOfRangeException(nameof(m_AnimationType), m_AnimationType, "Not an animation kind of the loop"),
    };

    protected override void OnCreated()
    {
        m_Ready = true;
        if (m_AutoStart)
        {
            BuildSequence();
        }
    }

    protected override void OnDestroyed() => StopLoop();

    protected override void OnApplicationQuit() => m_IsQuitting = true;

    private IEnumerator Build()
    {
        m_Paused = false;
        // The old sequence must die while m_Loopable is still the one that built it, since its
        // kill hook resets through that field. Doing so before the delay means the object waits at
        // its restored values.
        if (m_Sequence is { } old)
        {
            m_Sequence = null;
            old.Kill();
        }
        if (m_DelayOnStart > 0f)
        {
            yield return Wait.Seconds(m_DelayOnStart);
        }
        var sequence = new Sequence().SetLoops(m_LoopCount, m_LoopType);
        m_Sequence = sequence;
        if (m_ResetValueOnKill)
        {
            sequence.OnKill(ResetValues);
        }
        // Matters when m_ResetValueOnKill is off and the old loop left its changes behind. It must
        // come before the next line, so that the previous loopable undoes them before the new one
        // is built.
        if (m_ResetValueOnStart && m_PlayedAtLeastOnce)
        {
            ResetValues();
        }
        m_Loopable = InstantiateLoopable();
        // The curve eases the inner tween alone, so the pause between loops is not part of it.
        var inner = m_Loopable.Build(Transform).SetEase(m_Curve);
        if (m_IndependantTimeScale)
        {
            sequence.SetUnscaled();
        }
        sequence.Append(inner);
        if (m_DelayBetweenLoops > 0f)
        {
            // The interval belongs to the looped sequence and so recurs in each pass: a duration
            // of 0.5 and a delay of 0.2 make a pass of 0.7 seconds.
            sequence.AppendInterval(m_DelayBetweenLoops);
        }
        m_PlayedAtLeastOnce = true;
    }
}
