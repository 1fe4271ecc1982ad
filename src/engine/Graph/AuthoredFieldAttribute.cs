namespace Hearth.Graph;

/// <summary>Marks a non-public field (or an auto-property's backing field, with <c>[field: AuthoredField]</c>) as authored.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredFieldAttribute : Attribute;
