/*
 * Subscribes to a ShinyEffect and answers each OnFinished by dropping its own scale to zero and
 * tweening it to one; the reference has to be set before OnCreated and kept until OnDestroyed,
 * which unsubscribes through the same field.
 */
using System.Numerics;
using Stage;

namespace Orvane.UI.Widgets;

/// <summary>A star that pops up from nothing each time its shine finishes a sweep.</summary>
public class ShinyStar : Component
{
    public ShinyEffect? m_ShinyEffect;
    public float m_ScaleDuration = 0.5f;
    public Curve m_ScaleCurve = Curve.Linear(0f, 0f, 1f, 1f);

    protected override void OnCreated()
    {
        if (m_ShinyEffect is not null)
        {
            m_ShinyEffect.OnFinished += Pop;
        }
    }

    protected override void OnDestroyed()
    {
        if (m_ShinyEffect is not null)
        {
            m_ShinyEffect.OnFinished -= Pop;
        }
    }

    private void Pop()
    {
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenScale(Vector3.One, m_ScaleDuration).SetEase(m_ScaleCurve);
    }
}
