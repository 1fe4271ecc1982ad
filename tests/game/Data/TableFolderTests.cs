/*
 * Checks that a test's tables land in its own folder, under a parent that belongs to the running
 * process, and that dispose removes the former only.
 */
using Ostrel.DataTypes;

namespace Ostrel.Tests.Data;

[Collection(TableCollection.Name)]
public sealed class TableFolderTests
{
    [Fact]
    public void ATestsTablesLieInAFolderOfItsProcessAndGoOnDispose()
    {
        string path;
        using (var folder = new TableFolder())
        {
            path = folder.Path;
            // Even an empty table leaves a file.
            TableHelper.WriteBinary(new List<UIPrefabData>());
            Assert.NotEmpty(Directory.EnumerateFiles(path));
            Assert.Equal(Environment.ProcessId, Hearth.ProcessFolders.Owner(Path.GetFileName(Path.GetDirectoryName(path)!), "ostrel-tables"));
        }
        Assert.False(Directory.Exists(path));
        Assert.True(Directory.Exists(Path.GetDirectoryName(path)));
    }
}
