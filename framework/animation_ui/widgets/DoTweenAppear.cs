/*
 * Plays a scale-in each time the component is enabled: OnEnabled puts the object at its start
 * scale, tweens it to the final one and, if asked, schedules the sound for the moment the tween
 * begins.
 */
using System.Numerics;
using Stage;

namespace Orvane.Animation.DOTweenWidgets;

/// <summary>Scales its object in when enabled, with an optional sound.</summary>
public class DoTweenAppear : Component
{
    public float m_Duration = 0.6f;
    public float m_Delay;
    public Vector3 m_FinalScale = Vector3.One;
    public Vector3 m_StartScale = Vector3.One;
    public bool m_PlaySound;
    public int m_AudioEvent = 1;
    public float m_Pitch = 1f;

    public float Duration { get => m_Duration; set => m_Duration = value; }

    public float Delay { get => m_Delay; set => m_Delay = value; }

    public Vector3 FinalScale { get => m_FinalScale; set => m_FinalScale = value; }

    public Vector3 StartScale { get => m_StartScale; set => m_StartScale = value; }

    public float Pitch { get => m_Pitch; set => m_Pitch = value; }

    public void SetDuration(float duration) => m_Duration = duration;

    public void SetDelay(float delay) => m_Delay = delay;

    public void PlaySound() => WidgetAudio.Play(m_AudioEvent, m_Pitch);

    protected override void OnEnabled()
    {
        // Set at once, not after the delay, so the object waits at the start scale until the tween
        // moves it.
        Transform.LocalScale = m_StartScale;
        // OutBack overshoots before it settles: from 0 to 1 the object is briefly larger than 1.
        Transform.TweenScale(m_FinalScale, m_Duration).SetEase(Ease.OutBack).SetDelay(m_Delay);
        if (m_PlaySound)
        {
            // Waits for the tween's own delay, so that sound and movement start together.
            Invoke(nameof(PlaySound), m_Delay);
        }
    }
}
