namespace Ostrel.DataTypes;

/// <summary>A table in its text form, named like its table file without extension.</summary>
public sealed record TableTextAsset(string name, string text);
