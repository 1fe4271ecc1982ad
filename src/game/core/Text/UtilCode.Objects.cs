using System.Reflection;
using Hearth;

namespace Ostrel;

public static partial class UtilCode
{
    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool CheckValidGameObject(SceneObject? go) => go.IsAlive();

    /// <summary>The object's component of type T, added when it has none.</summary>
    public static T GetOrAddComponent<T>(SceneObject go) where T : Component
    {
        T? found = go.GetComponent<T>();
        return found.IsAlive() ? found : go.AddComponent<T>();
    }

    /// <summary>
    /// Copies public state of the source's run-time type: every field (a failure ends the copy), then every writable
    /// property but "name" (a failing one is skipped).
    /// </summary>
    public static void CopyComponentFields<T>(T source, T destination) where T : Component
    {
        Type type = source.GetType();
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        foreach (FieldInfo field in type.GetFields(Public))
            field.SetValue(destination, field.GetValue(source));
        foreach (PropertyInfo property in type.GetProperties(Public))
        {
            if (!property.CanWrite || property.GetIndexParameters().Length > 0 ||
                string.Equals(property.Name, "name", StringComparison.OrdinalIgnoreCase))
                continue;
            try
            {
                property.SetValue(destination, property.GetValue(source));
            }
            catch (Exception e) when (e is TargetInvocationException or ArgumentException or MethodAccessException)
            {
                // A property that cannot be copied is left as it is; the copy goes on.
            }
        }
    }

    /// <summary>Appends every descendant whose name starts with "BodyLink", depth first, children in order.</summary>
    public static void FindAllBodyLink(Transform transform, List<Transform> result)
    {
        for (int i = 0; i < transform.ChildCount; i++)
        {
            Transform child = transform.GetChild(i);
            if (child.Name.StartsWith("BodyLink", StringComparison.Ordinal))
                result.Add(child);
            FindAllBodyLink(child, result);
        }
    }
}
