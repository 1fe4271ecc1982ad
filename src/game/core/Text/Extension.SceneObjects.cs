using System.Numerics;
using Hearth;

namespace Ostrel;

public static partial class Extension
{
    /// <summary>The object's component of type T (a destroyed one counts as none), added when it has none.</summary>
    public static T GetOrAddComponent<T>(this SceneObject value) where T : Component => UtilCode.GetOrAddComponent<T>(value);

    /// <summary>Breadth first from the transform itself: the first whose object has exactly that name.</summary>
    public static Transform? FindInChildren(this Transform transform, string name)
    {
        var queue = new Queue<Transform>();
        queue.Enqueue(transform);
        while (queue.Count > 0)
        {
            Transform current = queue.Dequeue();
            if (current.SceneObject.Name == name)
                return current;
            for (int i = 0; i < current.ChildCount; i++)
                queue.Enqueue(current.GetChild(i));
        }
        return null;
    }

    /// <summary>Depth first, a node before its children, inactive ones included: the first of exactly that name.</summary>
    public static SceneObject? FindObject(this SceneObject parent, string name)
    {
        if (parent.Name == name)
            return parent;
        Transform transform = parent.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            SceneObject? found = FindObject(transform.GetChild(i).SceneObject, name);
            if (found.IsAlive())
                return found;
        }
        return null;
    }

    public static Vector3 AddOffset(this Vector3 value, float x, float y, float z) => new(value.X + x, value.Y + y, value.Z + z);
}
