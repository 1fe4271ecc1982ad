namespace Ostrel;

/// <summary>Marks a method for editing tools.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ExposeMethodAttribute : Attribute;
