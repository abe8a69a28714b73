using Stage;

namespace Orvane.PhysicsTools;

/// <summary>
/// Relays the trigger and collision notifications of its own object as public events, so that a behaviour
/// elsewhere can react to this object's contacts. Nothing is filtered; subscribers hear in subscription order.
/// </summary>
public class PhysicsDetection3D : Component, ITriggerHandler, ICollisionHandler
{
    public event Action<Collider>? TriggerEnter;

    public event Action<Collider>? TriggerStay;

    public event Action<Collider>? TriggerExit;

    public event Action<Collision>? CollisionEnter;

    public event Action<Collision>? CollisionStay;

    public event Action<Collision>? CollisionExit;

    public void OnTriggerEnter(Collider other) => TriggerEnter?.Invoke(other);

    public void OnTriggerStay(Collider other) => TriggerStay?.Invoke(other);

    public void OnTriggerExit(Collider other) => TriggerExit?.Invoke(other);

    public void OnCollisionEnter(Collision collision) => CollisionEnter?.Invoke(collision);

    public void OnCollisionStay(Collision collision) => CollisionStay?.Invoke(collision);

    public void OnCollisionExit(Collision collision) => CollisionExit?.Invoke(collision);
}
