namespace Engine.Physics;

/// <summary>Implemented by components that want to hear about solid contacts of their object's
/// colliders (or of colliders attached to their object's body). Called after the physics step.</summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision) { }

    void OnCollisionExit(Collision collision) { }
}
