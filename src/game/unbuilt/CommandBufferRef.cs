/*
 * Offers reference counting on a behaviour; Create returns null, so check its result before
 * calling AddRef.
 */
using Hearth;

public class CommandBufferRef : Behaviour
{
    public static CommandBufferRef? Create(SceneObject parent) => null;

    public void AddRef()
    {
    }

    public void Release()
    {
    }
}
