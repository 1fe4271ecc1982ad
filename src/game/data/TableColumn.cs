using System.Reflection;

namespace Ostrel.DataTypes;

/// <summary>One declared column of a row class: its property and its attribute.</summary>
public sealed record TableColumn(string Name, PropertyInfo Property, CSVFieldInfoAttribute Attribute)
{
    public Type Type => Property.PropertyType;

    public bool IsPercentage => Attribute.SpecialDataType == SpecialDataTypes.FLOAT_PERCENTAGE;

    public object? Get(object row) => Property.GetValue(row);

    public void Set(object row, object? value) => Property.SetValue(row, value);
}
