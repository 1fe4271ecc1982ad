using System.Numerics;
using Hearth.Graph;

namespace Hearth;

public abstract partial class EngineObject
{
    /// <summary>
    /// A deep copy of a template or a live object, named after it with "(Clone)". References inside the copied tree
    /// (and authored handlers) point at the copies; references outside it stay as they are. Copying a component
    /// copies its whole scene object and returns the copy's matching component. The copy's created hooks run at
    /// once when it is active in an active parent (or the world); under a template it stays a template.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : EngineObject =>
        Copy(original, parent, worldPositionStays, null);

    /// <summary>A copy placed at a world position and rotation (before its hooks run), under <paramref name="parent"/> when given.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject =>
        Copy(original, parent, true, new GraphCloner.Placement(position, rotation));

    private static T Copy<T>(T original, Transform? parent, bool worldPositionStays, GraphCloner.Placement? placement) where T : EngineObject
    {
        if (!original.IsAlive())
            throw new ArgumentException("The original to copy is absent or destroyed.", nameof(original));
        var context = new CloneContext();
        var root = original switch
        {
            SceneObject obj => obj,
            Component component => component.SceneObject,
            _ => throw new ArgumentException($"A {original.GetType().Name} cannot be copied; only scene objects and components.", nameof(original)),
        };
        var copy = GraphCloner.Clone(root, parent, worldPositionStays, placement, context);
        return original is SceneObject ? (T)(EngineObject)copy : (T)context.Map(original);
    }
}
