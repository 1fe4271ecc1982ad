namespace Ostrel;

/// <summary>Marks a property for editing tools.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ExposePropertyAttribute : Attribute;
