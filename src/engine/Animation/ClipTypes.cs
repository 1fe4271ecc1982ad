namespace Hearth.Animation;

/// <summary>The type names a clip curve uses for the placement and the active flag of an object.</summary>
public static class ClipTypes
{
    /// <summary>Properties "localPosition", "localRotation" (x, y, z, w), "localEulerAngles" and "localScale", each
    /// with ".x", ".y", ".z" (and ".w").</summary>
    public const string Transform = "Transform";

    /// <summary>Property "active": the object is on while the value is at least 0.5.</summary>
    public const string SceneObject = "SceneObject";

    /// <summary>The name under which a curve on a component of this type is stored.</summary>
    public static string NameOf(Type type)
    {
        if (typeof(Hearth.Transform).IsAssignableFrom(type))
            return Transform;
        if (type == typeof(Hearth.SceneObject))
            return SceneObject;
        return Graph.AuthoredTypes.NameOf(type);
    }
}
