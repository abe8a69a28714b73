/*
 * Puts the overlay's three pieces on screen and takes them away again: the highlighted zone, the
 * pointing hand and the lifted element. ShowTutorial starts ShowMask and ShowHand as routines that
 * wait out their delays, and HideTutorial calls HideMask, HideHand and RestoreKidnappedElement.
 * Both routines read m_CurrentStep after their wait, not when they are started. One element at
 * most is lifted at a time, and a non-null m_KidnappedElement marks it.
 */
using System.Collections;
using System.Numerics;
using Orvane.Animation.TweenLib;
using Stage;

namespace Orvane.Tutorial;

public partial class TutorialManager
{
    /// <summary>Without a curve of its own, the zone starts twenty times too big and closes on its place in 0.8 s.</summary>
    public static Curve DefaultScaleCurve() => Curve.EaseInOut(0f, 20f, 0.8f, 1f);

    public IEnumerator ShowMask(RectTransform copyFrom, float sizeDeltaMultiplicator, float delay = 0f, Curve? curve = null)
    {
        var shape = curve ?? DefaultScaleCurve();
        if (m_ActiveZone is null)
        {
            yield break;
        }
        m_ActiveZone.CopyFrom(copyFrom);
        m_ActiveZone.AnchoredPosition = copyFrom.AnchoredPosition;
        // A model with a SizeDelta of 200 by 100 and a multiplicator of 1.2 gives 240 by 120,
        // drawn at first twenty times larger under the default curve.
        m_ActiveZone.SizeDelta *= sizeDeltaMultiplicator;
        m_ActiveZone.Transform.LocalScale = Vector3.One * shape.Evaluate(0f);
        yield return Wait.Seconds(delay);
        // The mask appears only after the delay, once the zone already has its new place and
        // starting scale. With no current step it is shown as well.
        m_Mask?.SetActive(m_CurrentStep?.m_MaskActive ?? true);
        yield return TweenLib.Scale(m_ActiveZone.Transform, Vector3.One, shape);
        m_MaskCoroutine = null;
    }

    public void HideMask()
    {
        if (m_MaskCoroutine is not null)
        {
            StopRoutine(m_MaskCoroutine);
            m_MaskCoroutine = null;
        }
        m_Container?.SetActive(false);
        m_Mask?.SetActive(false);
    }

    public IEnumerator ShowHand(Vector3 anchorPosition, float rotation, bool flipVertical, bool flipHorizontal, float delay, int triggerIDAnimation)
    {
        yield return Wait.Seconds(delay);
        SetHand(m_CurrentStep?.SHandData.NewParent, anchorPosition, rotation, flipVertical, flipHorizontal, triggerIDAnimation, true);
        m_HandCoroutine = null;
    }

    public void SetHand(Transform? newParent, Vector3 anchorPosition, float rotation, bool flipVertical, bool flipHorizontal, int triggerIDAnimation, bool active)
    {
        if (m_HandBody is null)
        {
            return;
        }
        var t = m_HandBody.Transform;
        var parent = newParent ?? m_Hand?.Transform;
        if (parent is not null)
        {
            t.SetParent(parent, worldPositionStays: false);
            t.SetAsLastSibling();
        }
        var angles = t.LocalEulerAngles;
        t.LocalEulerAngles = new Vector3(angles.X, angles.Y, rotation);
        // flipVertical negates X and flipHorizontal negates Y. The template puts the body's pivot
        // at the fingertip, so the tip stays put while the hand mirrors around it.
        t.LocalScale = new Vector3(flipVertical ? -1f : 1f, flipHorizontal ? -1f : 1f, 1f);
        m_HandBody.AnchoredPosition3D = anchorPosition;
        if (triggerIDAnimation != 0)
        {
            m_Hand?.SetTrigger(triggerIDAnimation);
        }
        m_HandBody.Owner.SetActive(active);
    }

    public void HideHand()
    {
        // Stopping the routine keeps a delayed hand from appearing after its step has ended.
        // SetHand then takes the body back from the step's NewParent.
        if (m_HandCoroutine is not null)
        {
            StopRoutine(m_HandCoroutine);
            m_HandCoroutine = null;
        }
        SetHand(m_Hand?.Transform, Vector3.Zero, 0f, false, false, ANIMATOR_PARAMETER_RESET_NAME, false);
    }

    public void KidnapElement(Transform element) => StartRoutine(_KidnapElement(element));

    /// <summary>Waits for two frame ends so the element's own layout has settled, then lifts it above the overlay.</summary>
    public IEnumerator _KidnapElement(Transform element)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        // Checked after the waits, so of two requests made in the same frame the second finds the
        // first element lifted and is dropped.
        if (m_KidnappedElement is not null || m_Container is null)
        {
            yield break;
        }
        m_HandBackground?.SetActive(true);
        m_KidnappedElementParent = element.Parent;
        m_KidnappedElementParentLayout = m_KidnappedElementParent?.Owner.GetComponent<LayoutGroup>();
        if (m_KidnappedElementParentLayout is not null)
        {
            // A running layout would close the gap the element leaves and shift its siblings.
            m_KidnappedElementParentLayout.Enabled = false;
        }
        // Read before SetParent, because the index only has meaning under the old parent.
        m_KidnappedElementSiblingIndex = element.GetSiblingIndex();
        element.SetParent(m_Container.Transform, worldPositionStays: true);
        element.SetAsLastSibling();
        m_KidnappedElement = element;
    }

    public void RestoreKidnappedElement()
    {
        if (m_KidnappedElement is null)
        {
            return;
        }
        m_HandBackground?.SetActive(false);
        m_KidnappedElement.SetParent(m_KidnappedElementParent, worldPositionStays: true);
        m_KidnappedElement.SetSiblingIndex(m_KidnappedElementSiblingIndex);
        m_KidnappedElement = null;
        if (m_KidnappedElementParentLayout is not null)
        {
            // Enabled only once the element is back at its index, so the layout arranges the full
            // set of children.
            m_KidnappedElementParentLayout.Enabled = true;
            m_KidnappedElementParentLayout = null;
        }
    }
}
