using System.Numerics;

namespace Stage;

/// <summary>
/// Makes its object and the colliders below it move as one. A dynamic body falls under gravity and is pushed
/// out of solid colliders; a kinematic one goes only where it is told. Bodies do not turn.
/// </summary>
public sealed class Body : Component, IContactBody
{
    private Vector3 _velocity;
    private bool _isKinematic;
    private float _mass = 1f;
    private PhysicsSystem? _system;

    internal bool Live;
    internal bool Writing;
    internal Vector3 PendingForce;
    internal Vector3 Correction;
    internal float StillTime;

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            WakeUp();
        }
    }

    public bool UseGravity { get; set; } = true;

    public float Mass
    {
        get => _mass;
        set => _mass = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A mass is a positive number");
    }

    /// <summary>Loss of speed per second, as a fraction of the speed.</summary>
    public float Drag { get; set; }

    public BodyConstraints Constraints { get; set; }

    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            WakeUp();
        }
    }

    /// <summary>A dynamic body that has kept still for a while sleeps, and costs nothing, until something disturbs it.</summary>
    public bool IsSleeping { get; private set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                PendingForce += force / _mass;
                break;
            case ForceMode.Acceleration:
                PendingForce += force;
                break;
            case ForceMode.Impulse:
                _velocity += force / _mass;
                break;
            default:
                _velocity += force;
                break;
        }
        WakeUp();
    }

    public void WakeUp()
    {
        IsSleeping = false;
        StillTime = 0f;
    }

    public void Sleep()
    {
        IsSleeping = true;
        _velocity = Vector3.Zero;
        PendingForce = Vector3.Zero;
    }

    /// <summary>Sets the velocity from the step without waking the body.</summary>
    internal void SetVelocityQuietly(Vector3 velocity) => _velocity = velocity;

    bool IContactBody.Live => Live;

    Vector3 IContactBody.SolverVelocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    Vector3 IContactBody.SolverCorrection
    {
        get => Correction;
        set => Correction = value;
    }

    /// <summary>Moves the object from the physics step, so that its own colliders do not take it for a disturbance.</summary>
    internal void Write(Vector3 position)
    {
        Writing = true;
        try
        {
            Transform.Position = position;
        }
        finally
        {
            Writing = false;
        }
    }

    /// <summary>The live body on the object or its nearest parent that has one.</summary>
    internal static Body? Find(SceneObject obj) => ContactBodies.Nearest<Body>(obj);

    protected internal override void OnEnabled()
    {
        _system ??= Owner.World.System<PhysicsSystem>();
        Live = true;
        WakeUp();
        _system.AddBody(this);
    }

    protected internal override void OnDisabled()
    {
        Live = false;
        _system?.RemoveBody(this);
    }
}
