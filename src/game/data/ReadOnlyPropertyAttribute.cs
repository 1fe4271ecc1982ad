using System.Reflection;

namespace Ostrel;

/// <summary>Marks a property that editing tools show but do not change.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ReadOnlyPropertyAttribute : Attribute
{
    public static bool IsExist(PropertyInfo property) => property.IsDefined(typeof(ReadOnlyPropertyAttribute), true);
}
