/*
 * Slides two panels so that one leaves while the other enters: panel 1 uses the left edge, panel 2
 * the right. Both swaps return early unless RemoveWarnings passes, and share one duration and
 * curve. The tile methods go through GetAll, which needs only its own panel and keeps to a fixed
 * duration.
 */
using Orvane.Animation.Tweening;
using Stage;

namespace Orvane.Demos;

/// <summary>Swaps two panels across the screen's edges, and brings a panel's first four children in from random sides.</summary>
public class DOTweenExtensionsDemo : Component
{
    private const float GetAllDuration = 0.4f;
    private const int GetAllCount = 4;

    private static readonly DOTweenScreenDirection[] Sides =
        [DOTweenScreenDirection.Left, DOTweenScreenDirection.Right, DOTweenScreenDirection.Up, DOTweenScreenDirection.Down];

    public RectTransform? canvas1;
    public RectTransform? canvas2;
    public float m_Duration = 0.5f;
    public Curve m_AnimationCurve = Curve.Linear(0f, 0f, 1f, 1f);

    public void Move1to2()
    {
        if (!RemoveWarnings())
        {
            return;
        }
        // RemoveWarnings has already ruled out null panels, which the ! here and below relies on.
        canvas1!.DOMoveOutOfScreen(DOTweenScreenDirection.Left, m_Duration).SetEase(m_AnimationCurve);
        canvas2!.DOMoveInScreen(DOTweenScreenDirection.Right, m_Duration).SetEase(m_AnimationCurve);
    }

    public void Move2to1()
    {
        if (!RemoveWarnings())
        {
            return;
        }
        canvas2!.DOMoveOutOfScreen(DOTweenScreenDirection.Right, m_Duration).SetEase(m_AnimationCurve);
        canvas1!.DOMoveInScreen(DOTweenScreenDirection.Left, m_Duration).SetEase(m_AnimationCurve);
    }

    public void GetAll1() => GetAll(canvas1);

    public void GetAll2() => GetAll(canvas2);

    /// <summary>Whether the demo is set up: both panels and a positive duration.</summary>
    public bool RemoveWarnings() => canvas1 is not null && canvas2 is not null && m_Duration > 0f;

    private static void GetAll(RectTransform? panel)
    {
        if (panel is null || !panel.Owner.ActiveInHierarchy)
        {
            return;
        }
        // A panel with two children gives a count of 2, so GetChild stays in range.
        var count = Math.Min(GetAllCount, panel.Transform.ChildCount);
        for (var i = 0; i < count; i++)
        {
            if (panel.Transform.GetChild(i).Owner.GetComponent<RectTransform>() is { } child)
            {
                // Ends a tile's running tweens first, so a fly-out still under way doesn't pull
                // against the move back in.
                child.KillTweens(complete: true);
                child.DOMoveInScreen(Sides[RandomSource.Range(0, Sides.Length)], GetAllDuration);
            }
        }
    }
}
