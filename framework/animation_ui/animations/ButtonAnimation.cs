/*
 * Plays one fixed sequence of tweens on this object, m_ShinyEffect and m_Sparkle. OnEnabled
 * schedules PlaySequence, which starts the tweens together, lines them up by their delays and,
 * when looping, schedules itself again. OnDisabled kills the tweens and the pending call. Both
 * effects, m_StartPos and m_EndPos must be set by the time PlaySequence runs.
 */
using System.Numerics;
using Stage;

namespace Orvane.UI.ButtonAnimation;

/// <summary>A button highlight: a double bump, a shine sweeping across and a sparkle that turns, grows and vanishes.</summary>
public class ButtonAnimation : Component
{
    private const float SparkleScaleDuration = 0.5f;

    public float m_DelayBetweenLoop;
    public float m_DelayBeforeStart;
    public bool m_ShouldLoop;
    public float m_ShinyEffectDuration = 1f;
    public float m_SparkleRotationSpeed = 200f;
    public float m_SparkleRotationTime = 1f;
    public Vector3 m_SparkleSizeToReach = Vector3.One;
    public float m_SparkleApparitionDelay = 0.5f;
    public float m_ButtonBumpScaleFactor = 1.02f;
    public Vector3 m_StartButtonScale = Vector3.One;
    public float m_ButtonBumpTiming = 0.1f;
    public SceneObject? m_ShinyEffect;
    public SceneObject? m_Sparkle;
    public SceneObject? m_StartPos;
    public SceneObject? m_EndPos;

    public void PlaySequence()
    {
        var t = m_ButtonBumpTiming;
        var a = m_SparkleApparitionDelay;
        var s = m_ShinyEffectDuration;
        var b = m_StartButtonScale;
        var shine = m_ShinyEffect!;
        shine.SetActive(true);
        shine.Transform.Position = m_StartPos!.Transform.Position;

        // Four tweens back to back: with a timing of 0.1 they start at 0, 0.1, 0.2 and 0.3, and
        // the button is back at its start scale at 0.4.
        Transform.TweenScale(b * m_ButtonBumpScaleFactor, t);
        Transform.TweenScale(b, t).SetDelay(t);
        Transform.TweenScale(b * m_ButtonBumpScaleFactor, t).SetDelay(2f * t);
        Transform.TweenScale(b, t).SetDelay(3f * t);

        shine.Transform.TweenMove(m_EndPos!.Transform.Position, s);

        var sparkle = m_Sparkle!.Transform;
        sparkle.Rotation = Quaternion.Identity;
        // With the defaults the sparkle turns and grows from 0.8 (0.5 + 0.3) and shrinks from 1.3,
        // just as the growth of 0.5 ends. An apparition delay below SparkleScaleDuration makes the
        // two scale tweens overlap.
        sparkle.TweenRotate(new Vector3(0f, 0f, m_SparkleRotationSpeed), m_SparkleRotationTime, RotateMode.Shortest).SetDelay(a + (3f * t));
        sparkle.TweenScale(m_SparkleSizeToReach, SparkleScaleDuration).SetDelay(a + (3f * t));
        sparkle.TweenScale(Vector3.Zero, SparkleScaleDuration).SetDelay((2f * a) + (3f * t));

        if (m_ShouldLoop)
        {
            // Counted from the start of the sequence: the defaults give 1 + 0.5 + 0.3 = 1.8, when
            // the sparkle's turn and shrink end too, plus the loop delay.
            Invoke(nameof(PlaySequence), s + a + m_DelayBetweenLoop + (3f * t));
        }
    }

    protected override void OnEnabled()
    {
        m_ShinyEffect?.SetActive(false);
        Invoke(nameof(PlaySequence), m_DelayBeforeStart);
    }

    protected override void OnDisabled()
    {
        m_ShinyEffect?.Transform.KillTweens();
        m_Sparkle?.Transform.KillTweens();
        Transform.KillTweens();
        CancelInvoke();
    }
}
