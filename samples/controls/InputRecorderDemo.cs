/*
 * Shows incoming touches as markers that fade away, and offers a button and a draggable card as
 * things to touch. OnFrame drives the input hub, a SimpleGameControls raises static press, move
 * and release events, and each handler goes through Feedback to place a marker and start its Fade.
 * The card is moved by its own event trigger, apart from those events.
 */
using System.Collections;
using System.Numerics;
using Orvane.Controls;
using Stage;

/// <summary>
/// Leaves a fading marker where the finger presses (green), moves (small) and lifts (red), and has a button and a
/// draggable card, so that a recorded sequence can be seen to replay the same touches.
/// </summary>
public class InputRecorderDemo : Component
{
    private const float FadeSeconds = 1f;
    private const float MoveMarkerScale = 0.2f;

    public ObjectTemplate? m_PressFeedbackPrefab;
    public Button? m_ButtonTest;
    public RectTransform? m_DragElement;
    public Vector3 m_DragInitialPosition;

    private SimpleGameControls? m_Controls;

    public static readonly Color PressTint = Color.Green;
    public static readonly Color ReleaseTint = Color.Red;

    protected override void OnCreated()
    {
        m_Controls = new SimpleGameControls();
        m_Controls.StartControls();
        SimpleGameControls.OnPress += AddPressFeedback;
        SimpleGameControls.OnMove += AddMoveFeedback;
        SimpleGameControls.OnRelease += AddReleaseFeedback;
        m_ButtonTest?.OnClick.AddListener(ButtonPressed);
        if (m_DragElement is not null)
        {
            // Reuses a trigger already on the card and adds one only when there is none.
            var trigger = m_DragElement.Owner.GetComponent<EventTrigger>() ?? m_DragElement.Owner.AddComponent<EventTrigger>();
            trigger.AddListener(EventTriggerType.Drag, Drag);
            trigger.AddListener(EventTriggerType.EndDrag, EndDrag);
            // Remembered once, before any drag, as the place EndDrag returns the card to.
            m_DragInitialPosition = m_DragElement.Transform.Position;
        }
    }

    protected override void OnFrame() => ControlManager.Instance.ManualUpdate();

    protected override void OnDestroyed()
    {
        m_Controls?.StopControls();
        // The events are static, so handlers left on them would outlive this component.
        SimpleGameControls.OnPress -= AddPressFeedback;
        SimpleGameControls.OnMove -= AddMoveFeedback;
        SimpleGameControls.OnRelease -= AddReleaseFeedback;
    }

    public void AddPressFeedback(Vector2 position) => Feedback(position, PressTint, 1f);

    public void AddMoveFeedback(Vector2 position, Vector2 delta) => Feedback(position, null, MoveMarkerScale);

    public void AddReleaseFeedback(Vector2 position) => Feedback(position, ReleaseTint, 1f);

    /// <summary>
    /// Places a marker at the world point under the screen position, on the plane z = 0. A null
    /// tint keeps the template's own colour, as moves do; without a template or a main camera there
    /// is no marker.
    /// </summary>
    private void Feedback(Vector2 screen, Color? tint, float scale)
    {
        if (m_PressFeedbackPrefab is null || Camera.Main is not { } camera)
        {
            return;
        }
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        var copy = m_PressFeedbackPrefab.Instantiate(new Vector3(world.X, world.Y, 0f), Quaternion.Identity);
        // Multiplies the template's scale instead of replacing it, so a move marker is a fifth of
        // the template's size.
        copy.Transform.LocalScale *= scale;
        if (copy.GetComponent<SpriteRenderer>() is { } sprite)
        {
            if (tint is { } c)
            {
                sprite.Color = c;
            }
            StartRoutine(Fade(sprite));
        }
    }

    /// <summary>Fades the marker out over a second, then removes it.</summary>
    private static IEnumerator Fade(SpriteRenderer sprite)
    {
        var clock = FadeSeconds;
        while (clock >= 0f)
        {
            clock -= Time.DeltaTime;
            // The clock is lowered before it is used, so the last pass ends below zero and needs
            // the clamp. With steps of 0.25 s the alpha runs 0.75, 0.5, 0.25, 0 and 0 again, and
            // then the marker is destroyed.
            sprite.Color = sprite.Color.SetAlpha(MathF.Max(0f, clock / FadeSeconds));
            yield return null;
        }
        sprite.Owner.Destroy();
    }

    private static void ButtonPressed()
    {
    }

    private void Drag(PointerEventData data)
    {
        if (m_DragElement is not null)
        {
            // The pointer's screen position is used as it is, with no camera conversion, which
            // fits a canvas whose world units are screen pixels.
            m_DragElement.Transform.Position = new Vector3(data.Position, 0f);
        }
    }

    private void EndDrag(PointerEventData data)
    {
        if (m_DragElement is not null)
        {
            m_DragElement.Transform.Position = m_DragInitialPosition;
        }
    }
}
