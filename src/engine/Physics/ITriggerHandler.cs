namespace Hearth.Physics;

/// <summary>
/// Implemented by a behaviour that wants to hear about triggers touching its object's colliders (or, on a body's
/// object, any of the body's colliders). Each step brings enter once, stay while the two still touch, then exit.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other)
    {
    }

    void OnTriggerStay(Collider other)
    {
    }

    void OnTriggerExit(Collider other)
    {
    }
}
