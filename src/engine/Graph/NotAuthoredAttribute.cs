namespace Hearth.Graph;

/// <summary>Keeps a public field of an authored type out of cloning and archives: it is run-time state.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotAuthoredAttribute : Attribute;
