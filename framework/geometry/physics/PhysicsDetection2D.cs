/*
 * Passes each 2D contact callback on to the matching event at once, with its argument unchanged.
 * With no subscriber the call does nothing, and a subscriber that throws keeps the later ones from
 * hearing that contact. The events hold references to their subscribers, so a listener with a
 * shorter life than this component should unsubscribe.
 */
using Stage;

namespace Orvane.PhysicsTools;

/// <summary>The 2D twin of <see cref="PhysicsDetection3D"/>: its object's 2D contacts as public events.</summary>
public class PhysicsDetection2D : Component, ITriggerHandler2D, ICollisionHandler2D
{
    public event Action<Collider2D>? TriggerEnter;

    public event Action<Collider2D>? TriggerStay;

    public event Action<Collider2D>? TriggerExit;

    public event Action<Collision2D>? CollisionEnter;

    public event Action<Collision2D>? CollisionStay;

    public event Action<Collision2D>? CollisionExit;

    public void OnTriggerEnter2D(Collider2D other) => TriggerEnter?.Invoke(other);

    public void OnTriggerStay2D(Collider2D other) => TriggerStay?.Invoke(other);

    public void OnTriggerExit2D(Collider2D other) => TriggerExit?.Invoke(other);

    public void OnCollisionEnter2D(Collision2D collision) => CollisionEnter?.Invoke(collision);

    public void OnCollisionStay2D(Collision2D collision) => CollisionStay?.Invoke(collision);

    public void OnCollisionExit2D(Collision2D collision) => CollisionExit?.Invoke(collision);
}
