using Ostrel.DataTypes;

namespace Ostrel.Tests.Data;

/// <summary>
/// A fresh persistent data folder for one test, deleted on dispose; table tests share static paths, so they run one
/// at a time. The folders lie in one of the test process's own, so that what a test forgets to dispose goes when the
/// process ends, and what a killed run left goes with the next run.
/// </summary>
public sealed class TableFolder : IDisposable
{
    private static readonly Lazy<string> s_folders = new(() => Hearth.ProcessFolders.MakeUntilExit("ostrel-tables"));

    public TableFolder()
    {
        Path = System.IO.Path.Combine(s_folders.Value, Guid.NewGuid().ToString("N"));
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
