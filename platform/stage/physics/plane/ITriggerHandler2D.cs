namespace Stage;

/// <summary>A component that hears the 2D triggers its object's colliders touch, or that touch its object's trigger.</summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other);

    void OnTriggerStay2D(Collider2D other) { }

    void OnTriggerExit2D(Collider2D other) { }
}
