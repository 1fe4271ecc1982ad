namespace Hearth.Physics;

/// <summary>Implemented by a behaviour that wants to hear when its object's solid colliders touch others, at least one
/// of the two on a body that is not kinematic.</summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(in Collision collision)
    {
    }

    void OnCollisionStay(in Collision collision)
    {
    }

    void OnCollisionExit(in Collision collision)
    {
    }
}
