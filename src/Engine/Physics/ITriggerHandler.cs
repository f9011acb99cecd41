namespace Engine.Physics;

/// <summary>Implemented by components that want to hear about trigger overlaps of their object's
/// colliders (or of colliders attached to their object's body). Stay comes once per physics step,
/// from the step after Enter while the overlap lasts. Called after the physics step.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
