/*
 * Turns raw finger notifications into gestures for a derived class. Each Notify method updates the
 * finger's record and then calls the matching abstract handler; a release first tests for a swipe
 * and a tap. Gestures are measured from the press position and time kept in the record, while the
 * last tap is remembered separately, across fingers, to pair double taps. Records outlive the
 * release and are reused by the next press with the same id, until ResetInputs clears them.
 * StartControls must register the object with the hub before anything arrives.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Orvane.Controls;

/// <summary>
/// Base of an input consumer: keeps one record per finger and recognises tap, double tap and swipe. One release
/// raises at most one swipe, then at most one tap or double tap, then the release.
/// </summary>
public abstract partial class Controllable : IControllable
{
    public const float TAP_MAXPIXELDISTANCE = 10f;
    public const float TAP_MAXDELAY = 0.2f;
    public const float DOUBLETAP_MAXPIXELDISTANCE = 30f;
    public const float DOUBLETAP_MAXDELAY = 0.5f;

    protected Dictionary<int, TouchInput> m_RecordedInputs = [];
    protected Vector2 m_LastTapInputPos;
    /// <summary>
    /// Negative means no tap to pair with: for timestamps from zero up, the difference is at least
    /// 1 second, beyond DOUBLETAP_MAXDELAY.
    /// </summary>
    protected float m_LastTapInputTS = -1f;
    /// <summary>
    /// Squared, to spare a square root: 0.6 cm² is a length of about 0.77 cm, or some 122 pixels at
    /// 400 dpi.
    /// </summary>
    protected float m_SwipeMinCmDistanceSqr = 0.6f;
    protected float m_SwipeTimeThreshold = 0.25f;
    protected bool m_SwipeOnMove;

    /// <summary>
    /// The hub calls ResetInputs on joining, so earlier records are dropped.
    /// </summary>
    public void StartControls() => ControlManager.Instance.AddControllable(this);

    public void StopControls() => ControlManager.Instance.RemoveControllable(this);

    /// <param name="distance">The squared minimum length in cm².</param>
    public void SetSwipeThresholds(float distance, float time, bool swipeOnMove)
    {
        // Stored as given, so for a minimum of 1.5 cm pass 2.25.
        m_SwipeMinCmDistanceSqr = distance;
        m_SwipeTimeThreshold = time;
        m_SwipeOnMove = swipeOnMove;
    }

    public virtual void NotifyInputPressed(int inputId, Vector2 position, float timeStamp)
    {
        // Starts the record afresh and notes whether the press landed on an interface object,
        // which the release checks.
        Record(inputId).Initialize(position, timeStamp, ControlManager.IsPointerOverUIObject(position));
        OnInputPressed(inputId, position, timeStamp);
    }

    public virtual void NotifyInputHeld(int inputId, Vector2 position, float timeStamp)
    {
        if (m_RecordedInputs.TryGetValue(inputId, out var input))
        {
            input.Move(position, timeStamp);
        }
        else
        {
            // A finger can be held without a record, for example after ResetInputs while it was
            // down; its gesture is then measured from here.
            Record(inputId).Initialize(position, timeStamp, false);
        }
        OnInputHeld(inputId, position, timeStamp);
    }

    public virtual void NotifyInputMoved(int inputId, Vector2 position, Vector2 delta, float timeStamp)
    {
        if (m_RecordedInputs.TryGetValue(inputId, out var input))
        {
            // With m_SwipeOnMove the swipe is raised as soon as the finger has gone far enough,
            // without waiting for the release.
            if (m_SwipeOnMove && IsSwipe(input, position, timeStamp))
            {
                OnSwipeInput(inputId, position - input.InitialPosition, timeStamp);
                // Marks the swipe as spent, since IsSwipe refuses a record whose swipe was used;
                // later moves and the release then raise no second one.
                input.UseSwipe();
            }
            input.Move(position, timeStamp);
        }
        else
        {
            Record(inputId).Initialize(position, timeStamp, false);
        }
        OnInputMoved(inputId, position, delta, timeStamp);
    }

    public virtual void NotifyInputReleased(int inputId, Vector2 position, float timeStamp)
    {
        if (m_RecordedInputs.TryGetValue(inputId, out var input))
        {
            // Gestures are dropped only when both press and release are over the interface; a
            // finger that starts on a button and ends off it can still swipe or tap.
            if (!(input.PressOnUI && ControlManager.IsPointerOverUIObject(position)))
            {
                if (IsSwipe(input, position, timeStamp))
                {
                    OnSwipeInput(inputId, position - input.InitialPosition, timeStamp);
                }
                RecogniseTap(inputId, input, position, timeStamp);
            }
            input.Release();
        }
        // Raised even when the finger has no record or its gesture was dropped, so handlers can
        // rely on it for cleaning up.
        OnInputReleased(inputId, position, timeStamp);
    }

    public virtual void NotifyAttitudeChanged(Quaternion orientation, float timeStamp) => OnAttitudeChanged(orientation, timeStamp);

    public abstract void OnInputPressed(int inputId, Vector2 position, float timeStamp);

    public abstract void OnInputHeld(int inputId, Vector2 position, float timeStamp);

    public abstract void OnInputMoved(int inputId, Vector2 position, Vector2 delta, float timeStamp);

    public abstract void OnInputReleased(int inputId, Vector2 position, float timeStamp);

    public abstract void OnTapInput(int inputId, Vector2 position, float timeStamp);

    public abstract void OnDoubleTapInput(int inputId, Vector2 position, float timeStamp);

    /// <param name="direction">The displacement in pixels since the press, not normalised.</param>
    public abstract void OnSwipeInput(int inputId, Vector2 direction, float timeStamp);

    public abstract void OnAttitudeChanged(Quaternion orientation, float timeStamp);

    /// <summary>
    /// Forgets the fingers only; the last tap's position and time are kept.
    /// </summary>
    public virtual void ResetInputs() => m_RecordedInputs.Clear();

    public string GetDebugString()
    {
        var text = new StringBuilder();
        // Released fingers are listed as well, because their records stay in the dictionary.
        foreach (var input in m_RecordedInputs.Values)
        {
            if (input.Free)
            {
                text.AppendFormat(CultureInfo.CurrentCulture, "[{0}] FREE", input.Id);
            }
            else
            {
                text.AppendFormat(
                    CultureInfo.CurrentCulture,
                    "[{0}] IPos={1} | Pos={2} | ITS={3:0.0} | TS={4:0.0} {5}",
                    input.Id,
                    Vector2ToShortString(input.InitialPosition),
                    Vector2ToShortString(input.Position),
                    input.InitialTimestamp,
                    input.Timestamp,
                    input.PressOnUI ? "| PressOnUI" : string.Empty);
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    public static string Vector2ToShortString(Vector2 vector) => string.Format(CultureInfo.CurrentCulture, "{0:0.0},{1:0.0}", vector.X, vector.Y);

    /// <summary>
    /// Finds the finger's record or creates and stores one; callers must Initialize it, as a found
    /// record may hold an earlier touch.
    /// </summary>
    private TouchInput Record(int inputId)
    {
        if (!m_RecordedInputs.TryGetValue(inputId, out var input))
        {
            input = new TouchInput(inputId);
            m_RecordedInputs[inputId] = input;
        }
        return input;
    }

    /// <summary>
    /// Both limits are inclusive and count from the press. Distance is taken in centimetres, so a
    /// swipe needs the same finger travel on screens of any density.
    /// </summary>
    private bool IsSwipe(TouchInput input, Vector2 position, float timeStamp) =>
        !input.InputUsedSwipe
        && timeStamp - input.InitialTimestamp <= m_SwipeTimeThreshold
        && ControlManager.ScreenToCmPoint(position - input.InitialPosition).LengthSquared() >= m_SwipeMinCmDistanceSqr;

    private void RecogniseTap(int inputId, TouchInput input, Vector2 position, float timeStamp)
    {
        // Both limits are strict: a shift of (6, 8) pixels is 36 + 64 = 100, which equals the
        // limit and is no tap.
        if ((position - input.InitialPosition).LengthSquared() >= TAP_MAXPIXELDISTANCE * TAP_MAXPIXELDISTANCE
            || timeStamp - input.InitialTimestamp >= TAP_MAXDELAY)
        {
            return;
        }
        // Runs from the first tap's press to this release: pressed at 1.0 and released again at
        // 1.4 makes a double tap, at 1.6 a new single one.
        if ((position - m_LastTapInputPos).LengthSquared() < DOUBLETAP_MAXPIXELDISTANCE * DOUBLETAP_MAXPIXELDISTANCE
            && timeStamp - m_LastTapInputTS < DOUBLETAP_MAXDELAY)
        {
            OnDoubleTapInput(inputId, position, timeStamp);
            // Forgets the pair, so a quick third tap counts as a new first tap and not as another
            // double.
            m_LastTapInputTS = -1f;
            return;
        }
        // The first tap of a pair is reported at once, without waiting for a second, so a double
        // tap follows a single tap already raised.
        OnTapInput(inputId, position, timeStamp);
        m_LastTapInputPos = input.InitialPosition;
        m_LastTapInputTS = input.InitialTimestamp;
    }
}
