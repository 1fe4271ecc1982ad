/*
 * Checks the paths that TableHelper.GetFileName_BIN builds from a subfolder and a table name: one
 * that resolves outside the persistent data folder raises ArgumentException, an ordinary one
 * resolves beneath it.
 */
using Ostrel.DataTypes;

namespace Ostrel.Tests.Data;

/// <summary>Table names from the server's file list stay inside the data folder.</summary>
[Collection(TableCollection.Name)]
public sealed class TableFilePathTests : IDisposable
{
    private readonly TableFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    /// <summary>
    /// The third case enters a subfolder and climbs two levels, so it ends one above the data
    /// folder.
    /// </summary>
    [Theory]
    [InlineData("", "../escape")]
    [InlineData("..", "escape")]
    [InlineData("MapDataTables/../..", "escape")]
    [InlineData("/etc", "passwd")]
    public void NamesThatLeaveTheDataFolderAreRefused(string subDirectory, string tableName) =>
        Assert.Throws<ArgumentException>(() => TableHelper.GetFileName_BIN(subDirectory, tableName));

    [Theory]
    [InlineData("", "TBL_TEXT")]
    [InlineData("MapDataTables", "Field_01_Obj")]
    public void OrdinaryNamesLieBelowIt(string subDirectory, string tableName) =>
        Assert.StartsWith(m_folder.Path, Path.GetFullPath(TableHelper.GetFileName_BIN(subDirectory, tableName)), StringComparison.Ordinal);
}
