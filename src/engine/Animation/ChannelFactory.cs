/*
 * Finds what a curve animates and returns a channel for it, or null when nothing fits. Create
 * handles the scene object's active flag and the transform's parts itself; for other names it
 * looks for a matching component and asks Accessor for a way to its member. Building an Accessor
 * takes reflection and compiled expressions, so it is done per component type and member and
 * cached, while the channel is made anew for each component.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
using Hearth.Graph;

namespace Hearth.Animation;

/// <summary>
/// Turns a curve's type name and property into a channel on a found object. Components are animated only through
/// their authored members (the fields that templates and archives store), written through the property when the
/// member is one, so that side effects such as a redraw happen.
/// </summary>
internal static class ChannelFactory
{
    /// <summary>
    /// Keyed by the component's runtime type, not the curve's type name. Null is cached as well, so
    /// a member that cannot be animated is not searched for again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Accessor?> s_accessors = new();

    public static BoundChannel? Create(Transform node, string typeName, string property, Func<Transform, TransformTarget> targetOf)
    {
        if (typeName == ClipTypes.SceneObject)
            return property == "active" ? new ActiveChannel(node.SceneObject) : null;
        var (member, part) = Split(property);
        // Whole transform values are refused, and a fourth part exists only for a rotation:
        // "localRotation.w" works, "localScale.w" gives null. A member outside the four known ones
        // goes on to the component search.
        if (typeName == ClipTypes.Transform && TransformPropertyOf(member) is { } kind)
            return part is >= 0 and < 4 && (part < 3 || kind == TransformProperty.Rotation) ? new TransformChannel(targetOf(node), kind, part) : null;
        foreach (var component in node.SceneObject.Components)
        {
            // The first component that matches decides: if its member does not fit, the result is
            // null and later components are not tried.
            if (!Matches(component.GetType(), typeName))
                continue;
            var accessor = s_accessors.GetOrAdd((component.GetType(), member), static key => Accessor.Find(key.Item1, key.Item2));
            // A single number must come without a part and a vector, quaternion or colour with
            // one: "Color.a" fits a Color, plain "Color" does not. Max turns the -1 of a whole
            // value into index 0.
            if (accessor is not null && (part < 0) == accessor.IsScalar)
                return accessor.Bind(component, Math.Max(part, 0));
            return null;
        }
        return null;
    }

    private static bool Matches(Type type, string typeName)
    {
        // Walks up the base classes, so a curve that names a base class also finds components
        // derived from it. Component itself is left out, or its name would match them all.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            if (t.Name == typeName || AuthoredTypes.NameOf(t) == typeName)
                return true;
        }
        return false;
    }

    private static TransformProperty? TransformPropertyOf(string member) => member switch
    {
        "localPosition" => TransformProperty.Position,
        "localRotation" => TransformProperty.Rotation,
        "localEulerAngles" => TransformProperty.Euler,
        "localScale" => TransformProperty.Scale,
        _ => null,
    };

    /// <summary>"m_fill" is a whole value (part -1); "Color.a" or "localPosition.x" names one part.</summary>
    private static (string Member, int Part) Split(string property)
    {
        var dot = property.LastIndexOf('.');
        if (dot < 0)
            return (property, -1);
        var part = property[(dot + 1)..] switch
        {
            "x" or "r" => 0,
            "y" or "g" => 1,
            "z" or "b" => 2,
            "w" or "a" => 3,
            _ => -2,
        };
        // An ending that is no known part stays in the name: "a.b.x" gives "a.b" and 0, while
        // "a.b" gives "a.b" and -1.
        return part == -2 ? (property, -1) : (property[..dot], part);
    }

    private sealed class Accessor(bool isScalar, Func<Component, int, BoundChannel> bind)
    {
        public bool IsScalar { get; } = isScalar;

        public BoundChannel Bind(Component component, int part) => bind(component, part);

        public static Accessor? Find(Type type, string name)
        {
            AuthoredMember? member;
            try
            {
                member = AuthoredPlan.For(type).Members.FirstOrDefault(m => m.Name == name);
            }
            catch (GraphException)
            {
                // A type for which no plan can be made counts as having nothing to animate, so the
                // curve stays unbound instead of failing.
                return null;
            }
            if (member is null)
                return null;
            var valueType = member.Field.FieldType;
            var scalar = valueType == typeof(float) || valueType == typeof(double) || valueType == typeof(int) || valueType == typeof(bool);
            var composite = valueType == typeof(Vector2) || valueType == typeof(Vector3) || valueType == typeof(Vector4)
                || valueType == typeof(Quaternion) || valueType == typeof(Color);
            if (!scalar && !composite)
                return null;
            // The value type is known only at run time, hence the generic call by reflection. The
            // flags must match how Make is declared, or GetMethod returns null.
            var make = typeof(Accessor).GetMethod(nameof(Make), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(valueType);
            return new Accessor(scalar, (Func<Component, int, BoundChannel>)make.Invoke(null, [member.Field, PropertyOf(member)])!);
        }

        /// <summary>The property an auto-property's backing field belongs to, when it can be written.</summary>
        private static PropertyInfo? PropertyOf(AuthoredMember member)
        {
            // Only the backing field of an auto-property has a name that starts with '<'; for an
            // ordinary field the null makes Make access the field directly.
            if (!member.Field.Name.StartsWith('<'))
                return null;
            var property = member.Field.DeclaringType!.GetProperty(member.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            return property is { CanWrite: true, CanRead: true } ? property : null;
        }

        private static Func<Component, int, BoundChannel> Make<T>(FieldInfo field, PropertyInfo? property)
        {
            // Typed as object so that the delegates have the same shape whatever class declares
            // the field; the conversion below casts back.
            var owner = Expression.Parameter(typeof(object), "owner");
            var value = Expression.Parameter(typeof(T), "value");
            var typed = Expression.Convert(owner, field.DeclaringType!);
            // One expression serves for reading and as the target of the assignment, so with a
            // property both go through its accessors.
            Expression access = property is not null ? Expression.Property(typed, property) : Expression.Field(typed, field);
            var get = Expression.Lambda<Func<object, T>>(access, owner).Compile();
            var set = Expression.Lambda<Action<object, T>>(Expression.Assign(access, value), owner, value).Compile();
            // Channels for different components share the compiled get and set; only the component
            // and the part differ.
            return (component, part) => new MemberChannel<T>(component, get, set, part);
        }
    }
}
