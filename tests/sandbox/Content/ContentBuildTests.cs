using Ostrel.Content;
using Ostrel.DataTypes;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>A per-map row class, one file per map.</summary>
[Table(true, "_Marker", "MapDataTables")]
public class MarkerRow
{
    [CSVFieldInfo("ID", IsPrimaryKey = true)]
    public int ID { get; set; }

    [CSVFieldInfo("Name")]
    public string Name { get; set; } = "";

    [CSVFieldInfo("Position", SpecialDataType = SpecialDataTypes.VECTOR3_POSY_TWO_DECIMAL_PLACES)]
    public System.Numerics.Vector3 Position { get; set; }
}

/// <summary>Refers to markers of the same map.</summary>
[Table(true, "_Sign", "MapDataTables")]
public class SignRow
{
    [CSVFieldInfo("ID", IsPrimaryKey = true)]
    public int ID { get; set; }

    [CSVFieldInfo("MarkerID", FKPath = typeof(MarkerRow))]
    public int MarkerID { get; set; }
}

[Collection(ClientTablesCollection.Name)]
public sealed class ContentBuildTests : IDisposable
{
    private readonly string m_root = Path.Combine(Path.GetTempPath(), "ostrel-content-" + Guid.NewGuid().ToString("N"));

    public ContentBuildTests()
    {
        Author("TBL_COMMON_CONFIG", "key|value", "QuestDailyLevel|10", "DamageDefenceFactor|0.5");
        Author("TBL_ERROR_MESSAGE", "E_Result|text_desc", "0|요청을 처리하지 못했습니다.", "1|완료되었습니다.");
    }

    private string Source => Path.Combine(m_root, "source");

    private string Output => Path.Combine(m_root, "out");

    private string VersionFolder => Path.Combine(ContentBuild.PatchFolder(Output), "table", ContentBuild.TableVersion);

    public void Dispose() => Directory.Delete(m_root, true);

    private void Author(string table, params string[] lines)
    {
        Directory.CreateDirectory(Path.Combine(Source, "tables"));
        File.WriteAllLines(Path.Combine(Source, "tables", table + ".txt"), lines);
    }

    private TableFileInfoCollection PublishedList()
    {
        using var reader = new BinaryReader(File.OpenRead(Path.Combine(VersionFolder, TableFileInfoCollection.FileName)));
        return TableFileInfoCollection.Create(reader);
    }

    [Fact]
    public void TablesArePublishedFlatUnderTheirVersionWithTheDigestOfEachFile()
    {
        var result = ContentBuild.Build(Source, Output);

        Assert.Empty(result.Errors);
        var version = File.ReadAllText(Path.Combine(ContentBuild.PatchFolder(Output), "table", "version.xml"));
        Assert.Contains("<version>1</version>", version);
        var list = PublishedList();
        // The sprite and UI layout tables are made from the archives, whatever the source folder holds.
        Assert.Equal(["TBL_COMMON_CONFIG", "TBL_ERROR_MESSAGE", "TBL_SPRITE", "TBL_UIPrefab"], list.Select(e => e.FileName));
        foreach (var entry in list)
            Assert.Equal(entry.Hash, TableFileInfo.GetMD5Hash(File.ReadAllBytes(Path.Combine(VersionFolder, entry.FileName + ".bytes"))));
    }

    [Fact]
    public void ThePublishedFilesReadBackWithTheClientsReader()
    {
        ContentBuild.Build(Source, Output);
        TableHelper.PersistentDataPath = VersionFolder;
        try
        {
            TableHelper.ReadBinary<CommonConfigData, string>(out var settings);
            Assert.Equal(0.5f, settings["DamageDefenceFactor"].FloatValue);
            TableHelper.ReadBinary<ErrorMessageData, int>(out var errors);
            Assert.Equal("완료되었습니다.", errors[1].Description);
        }
        finally
        {
            TableHelper.PersistentDataPath = null;
        }
    }

    [Fact]
    public void ARebuildWritesNothingAndOneChangedCellRewritesOneTable()
    {
        ContentBuild.Build(Source, Output);
        var before = PublishedList();

        var again = ContentBuild.Build(Source, Output);
        Assert.Equal(0, again.Written);

        Author("TBL_COMMON_CONFIG", "key|value", "QuestDailyLevel|12", "DamageDefenceFactor|0.5");
        var changed = ContentBuild.Build(Source, Output);
        Assert.Equal(2, changed.Written);
        var after = PublishedList();
        Assert.NotEqual(before[0].Hash, after[0].Hash);
        Assert.Equal(before[1].Hash, after[1].Hash);
    }

    [Fact]
    public void ARemovedTableLeavesThePublishedVersion()
    {
        ContentBuild.Build(Source, Output);
        File.Delete(Path.Combine(Source, "tables", "TBL_ERROR_MESSAGE.txt"));

        Assert.Equal(1, ContentBuild.Build(Source, Output).Removed);
        Assert.False(File.Exists(Path.Combine(VersionFolder, "TBL_ERROR_MESSAGE.bytes")));
    }

    [Fact]
    public void EveryFaultIsListedWithItsFileAndLineAndNothingIsPublished()
    {
        Author("TBL_COMMON_CONFIG", "key|value", "QuestDailyLevel", "QuestDailyLevel|3", "Other|4|5");
        Author("TBL_ERROR_MESSAGE", "E_Result|text_desc|extra", "x|글|1");
        Author("TBL_NOBODY", "a|b");

        var errors = ContentBuild.Build(Source, Output).Errors.Select(e => e.ToString()).ToList();

        Assert.Contains(errors, e => e.StartsWith("TBL_COMMON_CONFIG.txt:2:"));
        Assert.Contains(errors, e => e.StartsWith("TBL_COMMON_CONFIG.txt:4:"));
        Assert.Contains(errors, e => e.StartsWith("TBL_ERROR_MESSAGE.txt:1:") && e.Contains("extra"));
        Assert.Contains(errors, e => e.StartsWith("TBL_ERROR_MESSAGE.txt:2:") && e.Contains("E_Result"));
        Assert.Contains(errors, e => e.StartsWith("TBL_NOBODY.txt:"));
        Assert.False(Directory.Exists(VersionFolder));
    }

    [Fact]
    public void RepeatedKeysAreRefused()
    {
        Author("TBL_ERROR_MESSAGE", "E_Result|text_desc", "1|하나", "1|또 하나");
        var error = Assert.Single(ContentBuild.Build(Source, Output).Errors);
        Assert.Equal("TBL_ERROR_MESSAGE.txt", error.File);
        Assert.Equal(3, error.Line);
    }

    [Fact]
    public void PerMapFilesArePublishedFlatAndListedUnderTheirFolder()
    {
        Directory.CreateDirectory(Path.Combine(Source, "maps"));
        File.WriteAllLines(Path.Combine(Source, "maps", "Meadow_Marker.txt"), ["ID|Name|Position", "1|우물|(1, 0.5, 2)"]);

        Assert.Empty(ContentBuild.Build(Source, Output).Errors);
        var entry = Assert.Single(PublishedList(), e => e.FileName == "Meadow_Marker");
        Assert.Equal("MapDataTables", entry.SubDirectory);
        Assert.True(File.Exists(Path.Combine(VersionFolder, "Meadow_Marker.bytes")));
    }

    [Fact]
    public void AReferenceToAMissingRowIsAnError()
    {
        Directory.CreateDirectory(Path.Combine(Source, "maps"));
        File.WriteAllLines(Path.Combine(Source, "maps", "Meadow_Marker.txt"), ["ID|Name|Position", "1|우물|1,0,2"]);
        File.WriteAllLines(Path.Combine(Source, "maps", "Meadow_Sign.txt"), ["ID|MarkerID", "1|1", "2|0", "3|7"]);
        // A marker of another map does not count.
        File.WriteAllLines(Path.Combine(Source, "maps", "Cave_Marker.txt"), ["ID|Name|Position", "7|동굴 입구|0,0,0"]);

        var error = Assert.Single(ContentBuild.Build(Source, Output).Errors);
        Assert.Equal(("Meadow_Sign.txt", 4), (error.File, error.Line));
    }

    [Fact]
    public void TheSampleContentBuildsCleanly()
    {
        var result = ContentBuild.Build(Path.Combine(ContentBuild.RepositoryRoot(), "sandbox", "content"), Output);
        Assert.Empty(result.Errors);
        Assert.Contains(PublishedList(), e => e.FileName == "TBL_TEXT");
    }
}
