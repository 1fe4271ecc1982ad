using System.Reflection;

namespace Ostrel;

public static partial class Extension
{
    /// <summary>The empty text for strings, a zeroed value for value types, null for other references.</summary>
    public static object? GetDefaultValue(this Type value)
    {
        if (value == typeof(string))
            return "";
        return value.IsValueType ? Activator.CreateInstance(value) : null;
    }

    /// <summary>
    /// The member names of an enumeration in ascending display order; members without an order count as 0,
    /// negative orders are left out, equal orders keep their declaration order.
    /// </summary>
    public static string[]? GetWithOrder(this Type type)
    {
        if (!type.IsEnum)
        {
            Debug.LogError("Type must be an enum");
            return null;
        }
        return type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (field.Name, Order: field.GetCustomAttribute<EnumOrderAttribute>()?.Order ?? 0))
            .Where(member => member.Order >= 0)
            .OrderBy(member => member.Order) // a stable sort
            .Select(member => member.Name)
            .ToArray();
    }

    public static string[]? GetWithOrder(this Enum enumVal) => GetWithOrder(enumVal.GetType());
}
