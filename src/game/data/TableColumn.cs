using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ostrel.DataTypes;

/// <summary>One declared column of a row class: its property and its attribute.</summary>
public sealed record TableColumn(string Name, PropertyInfo Property, CSVFieldInfoAttribute Attribute)
{
    // An auto-property's cells go straight to its backing field. Calling a property by reflection compiles a stub for
    // each property on its second call, hundreds of them for the tables a field reads; a field is written without.
    private readonly FieldInfo? m_backingField = BackingField(Property);

    public Type Type => Property.PropertyType;

    public bool IsPercentage => Attribute.SpecialDataType == SpecialDataTypes.FLOAT_PERCENTAGE;

    public object? Get(object row) => m_backingField is { } field ? field.GetValue(row) : Property.GetValue(row);

    public void Set(object row, object? value)
    {
        if (m_backingField is { } field)
            field.SetValue(row, value);
        else
            Property.SetValue(row, value);
    }

    /// <summary>The field the compiler made for an auto-property, or null for a property with a body of its own.</summary>
    private static FieldInfo? BackingField(PropertyInfo property)
    {
        if (property.SetMethod?.IsDefined(typeof(CompilerGeneratedAttribute)) != true
            || property.GetMethod?.IsDefined(typeof(CompilerGeneratedAttribute)) != true)
            return null;
        var field = property.DeclaringType?.GetField($"<{property.Name}>k__BackingField",
            BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        return field is not null && field.FieldType == property.PropertyType ? field : null;
    }
}
