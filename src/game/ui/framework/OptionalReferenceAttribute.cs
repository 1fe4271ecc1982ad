namespace Ostrel;

/// <summary>Marks a layout reference that a screen works without, so a layout may leave it empty.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OptionalReferenceAttribute : Attribute;
