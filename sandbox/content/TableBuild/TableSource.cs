using Ostrel.DataTypes;

namespace Ostrel.Content.TableBuild;

/// <summary>An authored text table and the row class that reads it.</summary>
public sealed record TableSource(string Path, Type RowType, TableAttribute Attribute, string[] Lines)
{
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>The folder of the table file below the persistent folder: empty, or that of a per-map row class.</summary>
    public string SubDirectory => Attribute.UsePostfixName ? Attribute.SubDirectoryName : "";

    public string FileName => System.IO.Path.GetFileName(Path);
}
