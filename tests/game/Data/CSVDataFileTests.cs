/*
 * Takes CSVDataFile through loading, adding, key creation and saving, with SpotRow as a small row
 * type. Rows live in memory under an integer key; Load replaces them from a binary table file, and
 * Save writes that file and a readable text beside it. Problems with files or keys come back as a
 * false result or a log entry, which LogCapture collects. The tests depend on process-wide state
 * such as the current directory, so the class belongs to the shared table collection.
 */
using Ostrel.Tests.Core;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Data;

/// <summary>A per-map row class, one file per map.</summary>
[Table(true, "_Spot", "MapDataTables")]
public class SpotRow
{
    /// <summary>
    /// The names given here become the column headers of the saved text, "ID|Name".
    /// </summary>
    [CSVFieldInfo("ID", IsPrimaryKey = true)]
    public int ID { get; set; }

    [CSVFieldInfo("Name")]
    public string Name { get; set; } = "";
}

[Collection(TableCollection.Name)]
public class CSVDataFileTests : IDisposable
{
    private readonly TableFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    private static CSVDataFile<SpotRow> FileWith(params int[] keys)
    {
        var file = new CSVDataFile<SpotRow>();
        foreach (var key in keys)
            file.Add(key, new SpotRow { ID = key, Name = "지점" + key });
        return file;
    }

    [Fact]
    public void LoadingAMissingFileEmptiesThePreviousMap()
    {
        TableHelper.WriteBinary(TableHelper.GetFileName_BIN("MapDataTables", "Field_Spot"), new List<SpotRow> { new() { ID = 3 } });
        var file = new CSVDataFile<SpotRow>();
        Assert.True(file.Load("MapDataTables", "Field_Spot"));
        Assert.Equal(1, file.DataCount);

        // A failed load must also drop the rows already held, or the spots of Field would be used
        // in Town.
        Assert.False(file.Load("MapDataTables", "Town_Spot"));
        Assert.Equal(0, file.DataCount);
    }

    [Fact]
    public void AnUnreadableFileIsDeletedSoThePatchFetchesItAgain()
    {
        var path = TableHelper.GetFileName_BIN("MapDataTables", "Field_Spot");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, new byte[20]);

        using var log = new LogCapture();
        // Load answers false and logs a warning instead of throwing, so a caller sees the same
        // result as for a missing file.
        Assert.False(new CSVDataFile<SpotRow>().Load("MapDataTables", "Field_Spot"));
        Assert.False(File.Exists(path));
        Assert.Contains(log.Warnings, e => e.Contains("Field_Spot.bytes", StringComparison.Ordinal));
    }

    /// <summary>
    /// The new key is the row count plus one, not the largest key plus one: keys 4 and 5 are two
    /// rows and give 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 4)]
    [InlineData(new[] { 4, 5 }, 3)]
    [InlineData(new int[0], 1)]
    public void NewKeysStartAboveTheRowCount(int[] keys, int expected) => Assert.Equal(expected, FileWith(keys).CreateDataKey());

    [Fact]
    public void AddingATakenKeyKeepsTheFirstRow()
    {
        // A missing file still names the file object.
        var file = new CSVDataFile<SpotRow>();
        file.Load("MapDataTables", "Field_Spot");
        file.Add(1, new SpotRow { ID = 1, Name = "첫째" });
        using var log = new LogCapture();
        file.Add(1, new SpotRow { ID = 1, Name = "둘째" });
        Assert.Equal(["Duplicate index 1 in CSVDataFile<SpotRow>(Field_Spot)"], log.Errors);
        // Removing a key that is not there changes nothing and does not throw.
        file.Remove(9);
        Assert.Equal("첫째", file.Get(1)!.Name);
        Assert.Equal(1, file.DataCount);
    }

    [Fact]
    public void SavingWritesATableFileAndAText()
    {
        // The path of the text file follows the current directory, so the test moves into its own
        // folder first. The setting is process-wide, so it is put back in the finally block even
        // when an assertion fails, before Dispose removes the folder.
        var previous = Directory.GetCurrentDirectory();
        Directory.SetCurrentDirectory(m_folder.Path);
        try
        {
            FileWith(1, 2).Save("MapDataTables", "Field_Spot");
            // The new file object holds no rows, so the answer can come only from the disk.
            Assert.True(FileWith().CheckFileExist("MapDataTables", "Field_Spot"));
            var lines = File.ReadAllLines(TableHelper.GetFileName_CSV("MapDataTables", "Field_Spot"));
            Assert.Equal(["ID|Name", "1|지점1", "2|지점2"], lines);
            var loaded = new CSVDataFile<SpotRow>();
            Assert.True(loaded.Load("MapDataTables", "Field_Spot"));
            Assert.Equal("지점2", loaded.Get(2)!.Name);
        }
        finally
        {
            Directory.SetCurrentDirectory(previous);
        }
    }
}
