using System.Numerics;

namespace Stage;

/// <summary>
/// Makes its object and the 2D colliders below it move as one in the xy plane: dynamic bodies fall and are
/// pushed out of solid colliders, kinematic ones go where they are told. Bodies do not turn.
/// </summary>
public sealed class Body2D : Component, IContactBody
{
    private Vector2 _velocity;
    private bool _isKinematic;
    private float _mass = 1f;
    private Physics2DSystem? _system;

    internal bool Live;
    internal bool Writing;
    internal Vector2 PendingForce;
    internal Vector2 Correction;
    internal bool HasTarget;
    internal Vector2 Target;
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

    /// <summary>How much of the plane's gravity pulls this body.</summary>
    public float GravityScale { get; set; } = 1f;

    public float Mass
    {
        get => _mass;
        set => _mass = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A mass is a positive number");
    }

    public float Drag { get; set; }

    /// <summary>Only <see cref="BodyConstraints.FreezePositionX"/> and <see cref="BodyConstraints.FreezePositionY"/> apply.</summary>
    public BodyConstraints Constraints { get; set; }

    public Vector2 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            WakeUp();
        }
    }

    public bool IsSleeping { get; private set; }

    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Force)
        {
            PendingForce += force / _mass;
        }
        else
        {
            _velocity += force / _mass;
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
        _velocity = Vector2.Zero;
        PendingForce = Vector2.Zero;
    }

    internal void SetVelocityQuietly(Vector2 velocity) => _velocity = velocity;

    bool IContactBody.Live => Live;

    Vector3 IContactBody.SolverVelocity
    {
        get => new(_velocity, 0f);
        set => _velocity = new Vector2(value.X, value.Y);
    }

    Vector3 IContactBody.SolverCorrection
    {
        get => new(Correction, 0f);
        set => Correction = new Vector2(value.X, value.Y);
    }

    internal void Write(Vector2 position)
    {
        Writing = true;
        try
        {
            Transform.Position = new Vector3(position, Transform.Position.Z);
        }
        finally
        {
            Writing = false;
        }
    }

    /// <summary>The live body on the object or its nearest parent that has one.</summary>
    internal static Body2D? Find(SceneObject obj) => ContactBodies.Nearest<Body2D>(obj);

    protected internal override void OnEnabled()
    {
        _system ??= Owner.World.System<Physics2DSystem>();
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
