/*
 * Builds tables from small source files in a temporary folder and checks the errors, the counts
 * and the published files, partly by reading them back with the client's own reader. A typical
 * test writes its sources with Author or into the maps folder, calls ContentBuild.Build from
 * Source to Output, and looks into VersionFolder. MarkerRow and SignRow give the build a pair of
 * per-map tables, one referring to the other. Tests that read tables point the static
 * TableHelper.PersistentDataPath at their folder and set it back to null in a finally block, or
 * later tests would read from a deleted folder.
 */
using Ostrel.Content;
using Ostrel.Content.TableBuild;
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

    /// <summary>
    /// The cell may be written with or without brackets: the tests below use both "(1, 0.5, 2)" and
    /// "1,0,2".
    /// </summary>
    [CSVFieldInfo("Position", SpecialDataType = SpecialDataTypes.VECTOR3_POSY_TWO_DECIMAL_PLACES)]
    public System.Numerics.Vector3 Position { get; set; }
}

/// <summary>Refers to markers of the same map.</summary>
[Table(true, "_Sign", "MapDataTables")]
public class SignRow
{
    [CSVFieldInfo("ID", IsPrimaryKey = true)]
    public int ID { get; set; }

    /// <summary>
    /// A value must be the ID of a marker in the same map's file, except 0, which stands for no
    /// marker.
    /// </summary>
    [CSVFieldInfo("MarkerID", FKPath = typeof(MarkerRow))]
    public int MarkerID { get; set; }
}

[Collection(ClientTablesCollection.Name)]
public sealed class ContentBuildTests : IDisposable
{
    /// <summary>
    /// A fresh Guid gives each case a folder of its own, so no output of an earlier build can make
    /// a table look unchanged.
    /// </summary>
    private readonly string m_root = Path.Combine(Path.GetTempPath(), "ostrel-content-" + Guid.NewGuid().ToString("N"));

    public ContentBuildTests()
    {
        // These two valid tables are the ground every test starts from, so the errors a test sees
        // come from what it adds or replaces.
        Author("TBL_COMMON_CONFIG", "key|value", "QuestDailyLevel|10", "DamageDefenceFactor|0.5");
        Author("TBL_ERROR_MESSAGE", "E_Result|text_desc", "0|요청을 처리하지 못했습니다.", "1|완료되었습니다.");
    }

    private string Source => Path.Combine(m_root, "source");

    private string Output => Path.Combine(m_root, "out");

    private string VersionFolder => Path.Combine(ContentBuild.PatchFolder(Output), "table", ContentBuild.TableVersion);

    /// <summary>
    /// Deleting fails if the folder does not exist; the constructor has made it by writing its two
    /// tables.
    /// </summary>
    public void Dispose() => Directory.Delete(m_root, true);

    private void Author(string table, params string[] lines)
    {
        Directory.CreateDirectory(Path.Combine(Source, "tables"));
        File.WriteAllLines(Path.Combine(Source, "tables", table + ".txt"), lines);
    }

    /// <summary>
    /// Reads the list of tables as the build left it on disk, so each call shows the state after
    /// the latest build.
    /// </summary>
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
        // The digest is taken over the published .bytes file, not over the text source, so it can
        // be compared with the file as it lies on disk.
        foreach (var entry in list)
            Assert.Equal(entry.Hash, TableFileInfo.GetMD5Hash(File.ReadAllBytes(Path.Combine(VersionFolder, entry.FileName + ".bytes"))));
    }

    [Fact]
    public void ThePublishedFilesReadBackWithTheClientsReader()
    {
        ContentBuild.Build(Source, Output);
        // The reader is pointed straight at the version folder, where the build lays the files
        // flat. The row class given to ReadBinary decides which table is opened.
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
        // The sources are the same, so the second build must leave every file alone.
        Assert.Equal(0, again.Written);

        Author("TBL_COMMON_CONFIG", "key|value", "QuestDailyLevel|12", "DamageDefenceFactor|0.5");
        var changed = ContentBuild.Build(Source, Output);
        // Two files are written for one changed table, because the list holds that table's digest
        // and changes with it.
        Assert.Equal(2, changed.Written);
        var after = PublishedList();
        // Entries are compared by position: 0 is TBL_COMMON_CONFIG and 1 is TBL_ERROR_MESSAGE, the
        // order the list is published in.
        Assert.NotEqual(before[0].Hash, after[0].Hash);
        Assert.Equal(before[1].Hash, after[1].Hash);
    }

    [Fact]
    public void ARemovedTableLeavesThePublishedVersion()
    {
        ContentBuild.Build(Source, Output);
        File.Delete(Path.Combine(Source, "tables", "TBL_ERROR_MESSAGE.txt"));

        // The table's file goes from the output as soon as its source is gone, without the output
        // folder being emptied first.
        Assert.Equal(1, ContentBuild.Build(Source, Output).Removed);
        Assert.False(File.Exists(Path.Combine(VersionFolder, "TBL_ERROR_MESSAGE.bytes")));
    }

    [Fact]
    public void EveryFaultIsListedWithItsFileAndLineAndNothingIsPublished()
    {
        Author("TBL_COMMON_CONFIG", "key|value", "QuestDailyLevel", "QuestDailyLevel|3", "Other|4|5");
        // One fault in the header and one in a row: no field takes the column extra, and x is not
        // a number for E_Result.
        Author("TBL_ERROR_MESSAGE", "E_Result|text_desc|extra", "x|글|1");
        // No row class goes with this name, so the fault belongs to the file as a whole and only
        // the file name is checked.
        Author("TBL_NOBODY", "a|b");

        var errors = ContentBuild.Build(Source, Output).Errors.Select(e => e.ToString()).ToList();

        Assert.Contains(errors, e => e.StartsWith("TBL_COMMON_CONFIG.txt:2:"));
        Assert.Contains(errors, e => e.StartsWith("TBL_COMMON_CONFIG.txt:4:"));
        Assert.Contains(errors, e => e.StartsWith("TBL_ERROR_MESSAGE.txt:1:") && e.Contains("extra"));
        Assert.Contains(errors, e => e.StartsWith("TBL_ERROR_MESSAGE.txt:2:") && e.Contains("E_Result"));
        Assert.Contains(errors, e => e.StartsWith("TBL_NOBODY.txt:"));
        // A single fault holds back the whole version; not even its folder is made.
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
        // The file name is the map's name followed by the postfix of the row class: Meadow and
        // _Marker.
        File.WriteAllLines(Path.Combine(Source, "maps", "Meadow_Marker.txt"), ["ID|Name|Position", "1|우물|(1, 0.5, 2)"]);

        Assert.Empty(ContentBuild.Build(Source, Output).Errors);
        var entry = Assert.Single(PublishedList(), e => e.FileName == "Meadow_Marker");
        // The folder from the table attribute is only noted in the list; the file itself lies in
        // the version folder beside the others.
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
    public void AClassPreviewNamingAMissingItemIsAnError()
    {
        Author("TBL_ITEM", "item_index|text_name", "1100001|연습용 검", "1200001|가죽 갑옷");
        Author("TBL_CHARACTER", "character_index|preview_weapon|preview_upper|preview_lower|preview_glove|preview_shoe|preview_helmet",
            "1000001|1100001|1200001|0|0|0|0", "1000002|1100001|0|0|0|0|1299999");

        // Only the columns under test are authored; the others are reported missing, and only the helmet names no item.
        var error = Assert.Single(ContentBuild.Build(Source, Output).Errors, e => e.Message.Contains(" names "));
        Assert.Equal(("TBL_CHARACTER.txt", 3), (error.File, error.Line));
        Assert.StartsWith("preview_helmet names 1299999", error.Message);
    }

    [Fact]
    public void TheSampleMapsConvertAndReadBackAsTheirRows()
    {
        var sample = Path.Combine(ContentBuild.RepositoryRoot(), "sandbox", "content");
        var errors = new List<ContentError>();
        // Keeps the tables that come one file per map and leaves out those with a fixed name.
        var sources = TableContent.Find(sample, errors).Where(s => s.Attribute.UsePostfixName).ToList();
        Assert.Empty(errors);
        Assert.Empty(TableContent.Check(sources));
        Assert.Equal(["Arena_01_Area", "Arena_01_Event", "Arena_01_Obj", "Dungeon_01_Area", "Dungeon_01_Event", "Dungeon_01_Obj", "Dungeon_01_Wave", "Dungeon_01_Zone",
                "Field_01_Area", "Field_01_Conflict", "Field_01_Event", "Field_01_Obj", "Field_01_Wave", "Field_01_Zone",
                "Field_02_Area", "Field_02_Event", "Field_02_Obj", "Field_02_Zone",
                "Field_Alliance_01_Area", "Field_Alliance_01_Event", "Field_Alliance_01_Obj", "Field_Alliance_01_Wave", "Field_Alliance_01_Zone",
                "Field_Alliance_02_Area", "Field_Alliance_02_Event", "Field_Alliance_02_Obj", "Field_Alliance_02_Zone",
                "Field_Conflict_Area", "Field_Conflict_Conflict", "Field_Conflict_Obj", "Field_Conflict_Zone",
                "Weekday_01_Area", "Weekday_01_Event", "Weekday_01_Obj", "Weekday_01_Wave", "Weekday_01_Zone"],
            sources.Select(s => s.Name).Order(StringComparer.Ordinal));
        // Converts in memory without publishing, so the test lays out the files itself below.
        var tables = TableContent.Convert(sources, errors);
        Assert.Empty(errors);
        TableHelper.PersistentDataPath = Path.Combine(m_root, "device");
        try
        {
            foreach (var (source, bytes) in tables)
            {
                // Here the files go into their subfolders, unlike the flat published version,
                // because CSVDataFile.Load is given the folder and the name.
                Directory.CreateDirectory(Path.Combine(TableHelper.PersistentDataPath, source.SubDirectory));
                File.WriteAllBytes(TableHelper.GetFileName_BIN(source.SubDirectory, source.Name), bytes);
            }
            var objects = new CSVDataFile<MapObjectData>();
            Assert.True(objects.Load("MapDataTables", "Field_01_Obj"));
            // Get takes the row's ID, not its position in the file.
            var wolf = objects.Get(3)!;
            Assert.Equal((MapObjectData.DataType.Monster, 2001, "들늑대", 1), (wolf.MapObjectType, wolf.ObjectID, wolf.ObjectName, wolf.ZoneID));
            Assert.Equal(new System.Numerics.Vector3(40, 0, 35), wolf.Position);
            var areas = new CSVDataFile<AreaData>();
            Assert.True(areas.Load("MapDataTables", "Field_01_Area"));
            Assert.Equal((AreaTypes.Camp, Share.E_REALM.EMPIRE, AreaStateTypes.Sanctuary, 1), (areas.Get(1)!.Type, areas.Get(1)!.Realm, areas.Get(1)!.State, areas.Get(1)!.StartPositionID));
            var waves = new CSVDataFile<ZoneWaveData>();
            Assert.True(waves.Load("MapDataTables", "Dungeon_01_Wave"));
            Assert.Equal((ZoneWaveData.WaveTriggerType.MobDie, 4, 5, 6), (waves.Get(2)!.TriggerType, waves.Get(2)!.RespawnObj1, waves.Get(2)!.RespawnObj2, waves.Get(2)!.RespawnObj3));
            var events = new CSVDataFile<MapEventData>();
            Assert.True(events.Load("MapDataTables", "Dungeon_01_Event"));
            var show = events.Get(3)!;
            Assert.Equal((MapEventData.ObjectType.Wave, 3, MapEventData.ConditionType.Active, MapEventData.ActionType.ShowUpMapObject, 7),
                (show.AgentType, show.AgentID, show.Condition, show.EventAction, show.ActionField));
            var conflict = new CSVDataFile<ConflictObjectData>();
            Assert.True(conflict.Load("MapDataTables", "Field_01_Conflict"));
            Assert.Equal((ConflictObjectData.ConflictObjectType.AreaEffect, 2, "fx_conflict_area"), (conflict.Get(2)!.Type, conflict.Get(2)!.AreaID, conflict.Get(2)!.EffectPrefabName));
            var zones = new CSVDataFile<ZoneData>();
            Assert.True(zones.Load("MapDataTables", "Dungeon_01_Zone"));
            Assert.Equal((1, 15, 25), (zones.Get(1)!.AreaID, zones.Get(1)!.ZoneRadius, zones.Get(1)!.ChaseRadius));
        }
        finally
        {
            TableHelper.PersistentDataPath = null;
        }
    }

    [Fact]
    public void AWaveOrZoneNamingWhatItsMapLacksIsAnErrorAndNoneIsNoReference()
    {
        Directory.CreateDirectory(Path.Combine(Source, "maps"));
        // The map has one object, with ID 1, and its ZoneID of -1 is accepted as no zone.
        File.WriteAllLines(Path.Combine(Source, "maps", "Cave_Obj.txt"), ["ID|Active|ObjectType|ObjectID|ObjectName|ZoneID|Position|Scale|Angle|IdleMoveRange|ObjOrder|PathID",
            "1|1|Monster|1|박쥐|-1|0,0,0|1,1,1|0,0,0|0|0|0"]);
        File.WriteAllLines(Path.Combine(Source, "maps", "Cave_Zone.txt"), ["ID|Active|AreaID|Position|ZoneRadius|ChaseRadius|RespawnDelay|RespawnUndelay|RespawnReset",
            "1|1|-1|0,0,0|5|8|0|0|0", "2|1|4|0,0,0|5|8|0|0|0"]);
        File.WriteAllLines(Path.Combine(Source, "maps", "Cave_Wave.txt"), ["ID|ZoneID|OrderNum|TrigerType|TrigerRefObj|TrigerValue|RespawnObj1|RespawnObj2|RespawnObj3|RespawnObj4|RespawnObj5|RespawnObj6|RespawnObj7|RespawnObj8|RespawnObj9|RespawnObj10|Delay|RestartTimeOut",
            "1|1|1|3||0|1|-1|0|0|0|0|0|0|0|0|0|0", "2|1|2|3||0|1|9|0|0|0|0|0|0|0|0|0|0"]);

        var errors = ContentBuild.Build(Source, Output).Errors;
        Assert.Equal([("Cave_Wave.txt", 3), ("Cave_Zone.txt", 3)], errors.Select(e => (e.File, e.Line)).Order());
    }

    [Fact]
    public void MapEventsMustFitTheirAgentTargetAndMap()
    {
        Directory.CreateDirectory(Path.Combine(Source, "maps"));
        File.WriteAllLines(Path.Combine(Source, "maps", "Cave_Obj.txt"), ["ID|Active|ObjectType|ObjectID|ObjectName|ZoneID|Position|Scale|Angle|IdleMoveRange|ObjOrder|PathID",
            "1|1|Monster|1|박쥐|-1|0,0,0|1,1,1|0,0,0|0|0|0", "2|1|EventObject|5|문|-1|0,0,0|1,1,1|0,0,0|0|0|0"]);
        File.WriteAllLines(Path.Combine(Source, "maps", "Cave_Event.txt"), ["ID|Name|AgentType|AgentID|Condition|ConditionField|TargetType|TargetID|EventAction|ActionField|Repeat",
            "1|맞음|Monster|1|Dead|0|EventObject|2|Active|0|0",
            "2|조건이 맞지 않음|Monster|1|EnterZone|0|EventObject|2|Active|0|0",
            "3|대상이 맞지 않음|Monster|1|Dead|0|Monster|1|ClearStage|0|0",
            "4|없는 행위자|Monster|2|Dead|0|Scene|0|ShowUpMapObject|9|0"]);

        var errors = ContentBuild.Build(Source, Output).Errors;
        Assert.All(errors, e => Assert.Equal("Cave_Event.txt", e.File));
        Assert.Equal([3, 4, 5, 5], errors.Select(e => e.Line).Order());
        Assert.Contains(errors, e => e.Message.Contains("EnterZone", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSampleContentBuildsCleanly()
    {
        // Runs the whole sample content through the same build as the small cases, so a faulty row
        // anywhere in it fails here with its file and line.
        var result = ContentBuild.Build(Path.Combine(ContentBuild.RepositoryRoot(), "sandbox", "content"), Output);
        Assert.Empty(result.Errors);
        Assert.Contains(PublishedList(), e => e.FileName == "TBL_TEXT");
    }

    /// <summary>Every text the client names has a row, so no screen shows the stand-in for a missing one.</summary>
    [Fact]
    public void EveryTextTheClientNamesHasARowInTheSampleTextTable()
    {
        // The tables must be built without errors first, because a faulty build publishes nothing
        // and there would be no text table to read.
        Assert.Empty(ContentBuild.Build(Path.Combine(ContentBuild.RepositoryRoot(), "sandbox", "content"), Output).Errors);
        TableHelper.PersistentDataPath = VersionFolder;
        try
        {
            TableHelper.ReadBinary<TextData, int>(out _, out var texts);
            // The enum's values are the row IDs themselves. The three constants are IDs that
            // screens hold on their own, so going through the enum would miss them.
            int[] named = [.. Enum.GetValues<TextEnum>().Select(t => (int)t),
                UI_DungeonEnter.HELP_TEXT_ID, UIPage_WorldMap.TITLE_TEXT_ID, MissionScreens.NOT_ENOUGH_CASH_TEXT];
            var missing = named.Where(id => !texts.ContainsKey(id)).ToList();
            Assert.True(missing.Count == 0, "no row for the texts " + string.Join(", ", missing));
            // The row must also format its number: 2200 becomes 2,200 only if the placeholder in
            // the text asks for digit grouping. The invariant culture keeps the comma the same on
            // every machine.
            Assert.Equal("다음 레벨까지 2,200", string.Format(System.Globalization.CultureInfo.InvariantCulture,
                texts[(int)TextEnum.REQUIRE_EXP_TO_NEXT_LEVEL].m_Text, 2200));
        }
        finally
        {
            TableHelper.PersistentDataPath = null;
        }
    }
}
