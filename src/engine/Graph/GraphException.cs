namespace Hearth.Graph;

/// <summary>A tree or type that the authored-field rules cannot copy or store, named with the field at fault.</summary>
public sealed class GraphException(string message) : Exception(message);
