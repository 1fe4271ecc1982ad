namespace Hearth.Graph;

/// <summary>
/// Marks a component or a record type as authored: archives may create it, and its public fields are authored
/// unless marked <see cref="NotAuthoredAttribute"/>. Derived types inherit the mark.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = true)]
public sealed class AuthoredAttribute : Attribute;
