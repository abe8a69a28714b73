/*
 * Drives the player's run along +Z and its sideways place on the track. Drag events reach
 * Move(position, delta), where ComputePosition turns them into a clamped target X; OnPhysicsStep
 * writes that X to the transform, while the parameterless Move, stepped by the character, adds the
 * forward distance. Both kinds of Move act only while m_CanMove is set and the game can be played.
 * MoveCenter sets m_Lock, which takes the X axis away from OnPhysicsStep and leaves it to a tween.
 */
using System.Numerics;
using Orvane.Controls;
using Orvane.DebugTools;
using Orvane.GameTemplate;
using Stage;

namespace brightfen.VLX;

/// <summary>The player's movement: constant forward pace and sideways drags inside a range that can change.</summary>
public class MoveLeftRight : Component, IMovement
{
    public const string DOTWEEN_CLAMP_ID = "MoveLeftRight_Clamp";

    public static float m_TranslationSpeed = 0.015f;
    public static readonly int ANIMATOR_MOVE = Animator.StringToHash("Move");
    public static readonly int ANIMATOR_KICK = Animator.StringToHash("Kick");

    public float m_RotationSpeedTurn = 5f;
    public float m_RotationSpeedReset = 10f;
    public float m_MoveCenterDuration;
    /// <summary>
    /// A range, not a point: X is the left limit and Y the right one. X must not exceed Y, because
    /// Math.Clamp throws when its minimum is above its maximum.
    /// </summary>
    public Vector2 m_ClampedPosition = new(-10f, 10f);
    public Vector3 m_MaxRightTurnVector = new(0f, 45f, -15f);
    public Vector3 m_MaxLeftTurnVector = new(0f, -45f, 15f);
    public Vector3 m_TargetPos;
    public Vector3 m_PositionToReach;
    public Vector2 m_DefaultClampValue;
    public Animator[] m_Animators = [];
    public int m_Direction;
    public bool m_CanMove;
    public bool m_Lock;
    public float m_CurrentForwardSpeed;
    public float m_CurrentTranslationSpeed;

    private StateManager? _states;

    public Vector2 ClampedPosition => m_ClampedPosition;

    /// <summary>The drag factor in world units per screen pixel is a tenth of the value; it applies from the next level.</summary>
    [SelectionCheat("SetTranslationSpeed", 0.01f, 0.15f)]
    public static void SetTranslationSpeed(float value) => m_TranslationSpeed = value / 10f;

    public void Move()
    {
        if (CanAct())
        {
            Transform.Position += Vector3.UnitZ * Time.DeltaTime * m_CurrentForwardSpeed;
        }
        // Runs even when the character may not act, so that the animators get their 0 once
        // m_CanMove is off.
        UpdateAnimations();
    }

    public void Move(Vector2 position, Vector2 delta)
    {
        if (CanAct())
        {
            ComputePosition(delta);
        }
    }

    /// <summary>Hands the character over to the level end: drags stop and it slides to the middle of the track.</summary>
    public void MoveCenter()
    {
        SimpleGameControls.OnMove -= Move;
        // Without the lock, OnPhysicsStep would write the last dragged X over the tween.
        m_Lock = true;
        Transform.TweenMoveX(0f, m_MoveCenterDuration).SetEase(Ease.Linear);
    }

    public void SetClampValue(Vector2 newClamp, float duration)
    {
        // An earlier tween still running would write m_ClampedPosition too and fight the new one.
        StopClampAnimation();
        Tween.To(() => m_ClampedPosition, v => m_ClampedPosition = v, newClamp, duration).SetId(DOTWEEN_CLAMP_ID);
    }

    public void ResetClamp(float duration) => SetClampValue(m_DefaultClampValue, duration);

    public void StopClampAnimation() => Tween.Kill(DOTWEEN_CLAMP_ID);

    public void SetForwardSpeed(float speed) => m_CurrentForwardSpeed = speed;

    public void SetMoving(bool canMove) => m_CanMove = canMove;

    public void SetLateralTargetPos(float x) => m_TargetPos.X = ClampValue(x);

    public float ClampValue(float value) => Math.Clamp(value, m_ClampedPosition.X, m_ClampedPosition.Y);

    public void ActiveAnimationKick() => SetAnimationTrigger(ANIMATOR_KICK);

    public void SetAnimationTrigger(int id)
    {
        foreach (var animator in m_Animators)
        {
            animator.SetTrigger(id);
        }
    }

    /// <summary>
    /// Each call closes a fraction of the remaining angle, so the turn slows as it nears its pose:
    /// with a step of 0.02 s and a speed of 5 that is a tenth. A zero delta heads back upright and
    /// leaves m_Direction at the last side.
    /// </summary>
    public void Rotate(Vector2 delta)
    {
        var step = Time.DeltaTime;
        if (delta.X > 0f)
        {
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, VectorMath.Euler(m_MaxRightTurnVector), step * m_RotationSpeedTurn);
            m_Direction = 1;
        }
        else if (delta.X < 0f)
        {
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, VectorMath.Euler(m_MaxLeftTurnVector), step * m_RotationSpeedTurn);
            m_Direction = -1;
        }
        else
        {
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Quaternion.Identity, step * m_RotationSpeedReset);
        }
    }

    protected override void OnCreated()
    {
        _states = StateManager.Instance;
        if (_states is not null)
        {
            _states.UpdateStateChange += OnStateChanged;
        }
        SimpleGameControls.OnMove += Move;
        m_CurrentForwardSpeed = Library.Instance?.m_ForwardSpeed ?? 0f;
        m_CurrentTranslationSpeed = m_TranslationSpeed;
    }

    protected override void OnFirstFrame() => m_DefaultClampValue = m_ClampedPosition;

    protected override void OnPhysicsStep()
    {
        if (!m_Lock)
        {
            // Clamping again here pushes the character inward when the range narrows without a
            // drag. m_PositionToReach keeps its value: at 8 with limits of -3 and 3 the character
            // stands at 3, and it returns to 8 if the range widens before the next drag.
            Transform.Position = Transform.Position with { X = ClampValue(m_PositionToReach.X) };
        }
    }

    protected override void OnFrame()
    {
        var released = Input.TouchCount == 0 && !Input.GetMouseButton(0);
        if ((released || m_Lock) && m_CanMove)
        {
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Quaternion.Identity, Time.DeltaTime * m_RotationSpeedTurn);
        }
    }

    protected override void OnDestroyed()
    {
        SimpleGameControls.OnMove -= Move;
        if (_states.IsAlive())
        {
            _states.UpdateStateChange -= OnStateChanged;
        }
    }

    private bool CanAct() => m_CanMove && GameManager.Instance is { } game && game.GetCanPlay();

    private void OnStateChanged(State state)
    {
        if (state == State.INGAME)
        {
            m_CanMove = true;
        }
    }

    private void ComputePosition(Vector2 delta)
    {
        // The clamped sum is what is stored, so a drag past the edge builds up no excess and the
        // way back answers at once. With a factor of 0.015, a drag of 100 pixels moves the target
        // by 1.5 units.
        m_TargetPos.X = ClampValue(m_TargetPos.X + (m_CurrentTranslationSpeed * delta.X));
        m_PositionToReach = Transform.Position with { X = m_TargetPos.X };
    }

    private void UpdateAnimations() => SetAnimationValue(ANIMATOR_MOVE, m_CanMove ? 1f : 0f);

    private void SetAnimationValue(int id, float value)
    {
        foreach (var animator in m_Animators)
        {
            animator.SetFloat(id, value);
        }
    }
}
