namespace Stage;

/// <summary>A component that hears the solid contacts of its object's colliders.</summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision);

    void OnCollisionStay(Collision collision) { }

    void OnCollisionExit(Collision collision) { }
}
