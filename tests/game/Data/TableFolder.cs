using Ostrel.DataTypes;

namespace Ostrel.Tests.Data;

/// <summary>A fresh persistent data folder for one test; table tests share static paths, so they run one at a time.</summary>
public sealed class TableFolder : IDisposable
{
    public TableFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ostrel-tables-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        TableHelper.PersistentDataPath = Path;
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        TableHelper.PersistentDataPath = null;
        Directory.Delete(Path, true);
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TableCollection
{
    public const string Name = "tables";
}
