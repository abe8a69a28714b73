/*
 * Turns 3D and 2D contact callbacks into short text entries that tests compare in order. An entry
 * is the hearer's name, a sign and the other side's name: + and - for entering and leaving a
 * trigger, ! and ~ for starting and ending a collision. Stays are counted instead, which keeps the
 * journal independent of how many steps a contact lasts.
 */
namespace Stage.Tests.Physics;

/// <summary>Writes every contact its object hears into a journal, and can act on the first enter.</summary>
public sealed class ContactLog : Component, ITriggerHandler, ICollisionHandler, ITriggerHandler2D, ICollisionHandler2D
{
    /// <summary>
    /// Tests put one shared list here on several objects, so entries show the order between them.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public Action<Collider>? OnEnter { get; set; }

    public Action<Collision>? OnHit { get; set; }

    public List<Collision> Hits { get; } = [];

    public int Stays { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        // Written before the callback, so the entry survives one that throws or destroys an
        // object.
        Journal.Add($"{Name}+{other.Name}");
        OnEnter?.Invoke(other);
    }

    public void OnTriggerStay(Collider other) => Stays++;

    public void OnTriggerExit(Collider other) => Journal.Add($"{Name}-{other.Name}");

    public void OnCollisionEnter(Collision collision)
    {
        Journal.Add($"{Name}!{collision.Collider.Name}");
        OnHit?.Invoke(collision);
    }

    public void OnCollisionStay(Collision collision) => Stays++;

    public void OnCollisionExit(Collision collision) => Journal.Add($"{Name}~{collision.Collider.Name}");

    public void OnTriggerEnter2D(Collider2D other) => Journal.Add($"{Name}+{other.Name}");

    public void OnTriggerStay2D(Collider2D other) => Stays++;

    public void OnTriggerExit2D(Collider2D other) => Journal.Add($"{Name}-{other.Name}");

    public void OnCollisionEnter2D(Collision2D collision) => Journal.Add($"{Name}!{collision.Collider.Name}");

    public void OnCollisionExit2D(Collision2D collision) => Journal.Add($"{Name}~{collision.Collider.Name}");
}
