using System.Numerics;
using Orvane.BezierCurve;
using Orvane.Controls;
using Orvane.GameTemplate;
using Stage;

namespace Orvane.RunnerTemplate;

/// <summary>
/// A runner that starts when the game enters INGAME: it either follows a path through evenly spaced points while
/// the player slides its pawn sideways, or runs straight ahead while the player steers it. It wins the level once.
/// </summary>
public class RunnerBehaviour : Component
{
    public const string SpeedParameter = "Speed";

    /// <summary>Pixels of drag for one unit of sideways slide or of steering.</summary>
    public const float DragPixelsPerUnit = 100f;

    public ControlType m_ControlType;
    public float m_ForwardSpeed;
    public float m_MaxForwardSpeed = 10f;
    public float m_TranslationSpeed = 1f;
    public float m_TurnSpeed = 10f;
    public float m_RotationSpeed = 1300f;
    public BezierPath? m_Path;
    public Vector2 m_TranslationClampedValue = new(-2f, 2f);
    public SceneObject? m_RunnerPawn;
    public Animator? m_Animator;
    public float drawPointSpace = 0.5f;

    public Vector3[] pointList = [];
    public bool play;

    protected int m_PathIndex;

    private Action<State>? _startChecker;
    private Action<Vector2, Vector2>? _checkInput;
    private bool _started;
    private bool _finished;

    public ControlType ControlType { get => m_ControlType; set => m_ControlType = value; }

    public float Speed { get => m_ForwardSpeed; set => m_ForwardSpeed = value; }

    public float MaxForwardSpeed { get => m_MaxForwardSpeed; set => m_MaxForwardSpeed = value; }

    public float TurnSpeed { get => m_TurnSpeed; set => m_TurnSpeed = value; }

    public float RotationSpeed { get => m_RotationSpeed; set => m_RotationSpeed = value; }

    public BezierPath? Path { get => m_Path; set => m_Path = value; }

    public Vector2 TranslationClampedValue { get => m_TranslationClampedValue; set => m_TranslationClampedValue = value; }

    public SceneObject? RunnerPawn { get => m_RunnerPawn; set => m_RunnerPawn = value; }

    public int PathIndex => m_PathIndex;

    /// <summary>The runner has reached its finish and reported the win.</summary>
    public bool Finished => _finished;

    public void StartChecker(State state)
    {
        if (state == State.INGAME)
        {
            StartRunner();
        }
    }

    public void StartRunner()
    {
        if (_started)
        {
            return;
        }
        _started = true;
        play = true;
        SimpleGameControls.OnMove += _checkInput;
        UnsubscribeStart();
    }

    public void StopRunner()
    {
        play = false;
        SimpleGameControls.OnMove -= _checkInput;
    }

    /// <summary>Wins the level and stops; a runner already finished does nothing, so a level is won once.</summary>
    public void FinishLineReached()
    {
        if (_finished)
        {
            return;
        }
        _finished = true;
        GameTemplate.Snippets.GameManager.Instance?.Win();
        StopRunner();
    }

    public void Move()
    {
        var dt = Time.DeltaTime;
        switch (m_ControlType)
        {
            case ControlType.TRANSLATION_CONTROL:
                // Past the last point, or on a path that gave none, the runner has nowhere left to go.
                if (m_PathIndex >= pointList.Length)
                {
                    return;
                }
                var target = pointList[m_PathIndex];
                var t = Transform;
                var toward = target - t.Position;
                if (toward.LengthSquared() > 0f)
                {
                    t.Rotation = Quaternion.Slerp(t.Rotation, VectorMath.LookRotation(toward, t.Up), Math.Clamp(dt * m_TurnSpeed, 0f, 1f));
                }
                t.Position = VectorMath.MoveTowards(t.Position, target, dt * m_ForwardSpeed);
                if (t.Position == target)
                {
                    m_PathIndex++;
                    if (m_PathIndex >= pointList.Length)
                    {
                        FinishLineReached();
                    }
                }
                break;
            case ControlType.ROTATION_CONTROL:
                Transform.Position += Transform.Forward * m_ForwardSpeed * dt;
                break;
        }
    }

    /// <summary>Each move of the player's finger: slides the pawn within its bounds, or steers the runner.</summary>
    public void CheckInput(Vector2 position, Vector2 delta)
    {
        var d = delta.X / DragPixelsPerUnit;
        switch (m_ControlType)
        {
            case ControlType.TRANSLATION_CONTROL when m_RunnerPawn is not null:
                var min = m_TranslationClampedValue.X;
                var max = m_TranslationClampedValue.Y;
                var pawn = m_RunnerPawn.Transform;
                var step = Math.Clamp(d, min, max);
                pawn.Translate(new Vector3(step, 0f, 0f));
                var local = pawn.LocalPosition;
                pawn.LocalPosition = local with { X = Math.Clamp(local.X, min, max) };
                break;
            case ControlType.ROTATION_CONTROL:
                Transform.Rotate(new Vector3(0f, d * m_RotationSpeed * Time.DeltaTime, 0f), inWorldSpace: true);
                break;
        }
    }

    protected override void OnCreated()
    {
        _startChecker = StartChecker;
        _checkInput = CheckInput;
    }

    protected override void OnFirstFrame()
    {
        if (StateManager.Instance is { } states)
        {
            states.UpdateStateChange += _startChecker;
        }
        pointList = m_Path is null ? [] : m_Path.CalculateEvenlySpacedPoints(drawPointSpace, 10f);
    }

    protected override void OnFrame()
    {
        if (!play)
        {
            m_Animator?.SetFloat(SpeedParameter, 0f);
            return;
        }
        m_Animator?.SetFloat(SpeedParameter, m_MaxForwardSpeed != 0f ? m_ForwardSpeed / m_MaxForwardSpeed : 0f);
        Move();
    }

    protected override void OnDestroyed()
    {
        SimpleGameControls.OnMove -= _checkInput;
        UnsubscribeStart();
    }

    private void UnsubscribeStart()
    {
        if (StateManager.Instance is { } states)
        {
            states.UpdateStateChange -= _startChecker;
        }
    }
}
