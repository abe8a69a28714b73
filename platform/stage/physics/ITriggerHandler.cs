namespace Stage;

/// <summary>
/// A component that hears the triggers its object's colliders touch, or that touch its object's trigger. Enter
/// comes once, stay every physics step after it, exit once.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
