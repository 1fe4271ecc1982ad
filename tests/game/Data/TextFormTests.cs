/*
 * Covers the text form of the tables: lines of cells parted by '|', under a header of column
 * names, turned into rows by TableHelper.ReadCSV and back into text by EncodeCSV and WriteCSV.
 * Most tests pass lines straight to the reader through ReadOne; those that convert text tables to
 * binary need a TableFolder, because the result goes to the persistent data folder. The writer
 * tests hold it to one rule: a cell that would not read back the same is refused.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Assets;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Data;

[Collection(TableCollection.Name)]
public class TextFormTests
{
    /// <summary>
    /// Sixteen columns, so each line given to ReadOne needs sixteen cells, empty ones included; any
    /// other count fails the read.
    /// </summary>
    private const string Header = "id|name|count|grade|active|speed|rate|position|tint|sound|items|kind|kind_name|starts|note|unused";

    private static SampleRow ReadOne(string line) => TableHelper.ReadCSV<SampleRow>([Header, line]).Single();

    [Fact]
    public void CellsConvertByTheirColumn()
    {
        // The percent cell 25 becomes 0.25, the gap in "1,,2" is dropped, and the two characters
        // \n in the note become a line break. The date puts the month first, so 01/02 is the
        // second of January.
        var row = ReadOne("7|궁수|12|255|TRUE|1.5|25|(1, 2, 3)|255,0,0|bow_hit|1,,2|2|Sword|01/02/2026 03:04:05|위\\n아래|x");

        Assert.Equal(7, row.Id);
        Assert.Equal("궁수", row.Name);
        Assert.Equal(12u, row.Count);
        Assert.Equal(255, row.Grade);
        Assert.True(row.Active);
        Assert.Equal(1.5f, row.Speed);
        Assert.Equal(0.25f, row.Rate, 6);
        Assert.Equal(new Vector3(1, 2, 3), row.Position);
        Assert.Equal(new Color(1, 0, 0, 1), row.Tint);
        Assert.Equal("bow_hit", row.Sound.Key);
        Assert.Equal([1, 2], row.Items);
        // One column stores its kind as a number, the other as the member's name; the cells 2 and
        // Sword show both.
        Assert.Equal(SampleKind.Bow, row.Kind);
        Assert.Equal(SampleKind.Sword, row.KindName);
        Assert.Equal(new DateTime(2026, 1, 2, 3, 4, 5), row.Starts);
        Assert.Equal("위\n아래", row.Note);
        // The cell holds "x", yet the column is left unset.
        Assert.Null(row.Unused);
    }

    /// <summary>
    /// An unknown word such as "yes" reads as false and raises no error.
    /// </summary>
    [Theory]
    [InlineData("yes", false)]
    [InlineData("1", true)]
    [InlineData("False", false)]
    public void BooleansTakeOneZeroOrTheWords(string cell, bool expected) =>
        Assert.Equal(expected, ReadOne($"1|a|0|0|{cell}|0|0|0,0,0|0,0,0|k|1|0|None|01/01/2026 00:00:00|n|").Active);

    [Fact]
    public void EmptyAndNullCellsLeaveDefaultsButTextsBecomeEmpty()
    {
        var row = ReadOne("NULL|NULL|||||||||||None|01/01/2026 00:00:00||");
        Assert.Equal(0, row.Id);
        Assert.Equal("", row.Name);
        // A missing colour becomes opaque white, not a colour of zeros.
        Assert.Equal(Color.White, row.Tint);
    }

    [Fact]
    public void MalformedVectorsAndColoursFallBack()
    {
        // The position has two parts where three are needed, and so has the colour; each falls
        // back as a whole and keeps none of its parts.
        var row = ReadOne("1|a|0|0|0|0|0|1,2|255,0|k|1|0|None|01/01/2026 00:00:00|n|");
        Assert.Equal(Vector3.Zero, row.Position);
        Assert.Equal(Color.White, row.Tint);
    }

    [Fact]
    public void LinesOfSeparatorsOnlyArePassedOver()
    {
        // The third line splits into two empty cells; were it not passed over, it would add a row
        // with Id 0.
        var rows = TableHelper.ReadCSV<PairRow>(["id|value", "1|10", "|", "2|20"]);
        Assert.Equal([1, 2], rows.Select(r => r.Id));
    }

    [Fact]
    public void AWrongCellCountFailsNamingTheRow()
    {
        // The line "2" has one cell for two columns. Rows are counted from one after the header,
        // so the message says row 2.
        var error = Assert.Throws<InvalidDataException>(() => TableHelper.ReadCSV<PairRow>(["id|value", "1|10", "2", "3|30"]));
        Assert.Equal("TableError(field count error), FileName:PairRow, row:2, value:2", error.Message);
    }

    [Fact]
    public void ABuiltInTextTableIsReadByKeyAndAMissingOneRaises()
    {
        // The registered name is the folder and table name that the read passes, joined by a
        // slash. The blank line after the header must not count as a row with too few cells.
        BuiltInResources.Register("Table/TBL_PAIR_TEST", BytesAsset.FromText("TBL_PAIR_TEST", "id|value\r\n\r\n3|30\r\n4|40\r\n"));
        Assert.Equal(40, TableHelper.ReadCSV<PairRow>("Table", "TBL_PAIR_TEST")[4].Value);
        Assert.Throws<FileNotFoundException>(() => TableHelper.ReadCSV<PairRow>("Table", "TBL_NOWHERE"));
    }

    [Fact]
    public void TheClientsOwnConversionFindsNoTextTablesAndWritesNothing()
    {
        using var folder = new TableFolder();
        TableHelper.ConvertCsvToBinary(false);
        TableHelper.ConvertCsvToBinary<PairRow>(false);
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path));
    }

    [Fact]
    public void ConvertingAFolderWritesEachTableAndACutShortTableStopsThePass()
    {
        using var folder = new TableFolder();
        // The text tables lie in a subfolder of the data folder, while the binary ones are written
        // to the data folder itself, where ReadBinary looks.
        var source = Path.Combine(folder.Path, "text");
        Directory.CreateDirectory(source);
        File.WriteAllLines(Path.Combine(source, "TBL_RATE.txt"), ["id|rate", "1|25"]);
        TableHelper.ConvertCsvToBinary(source, false);
        Assert.Equal(0.25f, TableHelper.ReadBinary<RateRow>().Single().Rate, 6);

        // The cut line "2" fails the pass before the table is replaced, so the binary file still
        // gives 0.25 and not 0.30.
        File.WriteAllLines(Path.Combine(source, "TBL_RATE.txt"), ["id|rate", "1|30", "2", "3|40"]);
        Assert.Throws<InvalidDataException>(() => TableHelper.ConvertCsvToBinary(source, false));
        Assert.Equal(0.25f, TableHelper.ReadBinary<RateRow>().Single().Rate, 6);
    }

    [Fact]
    public void AnEmptyColumnNameFailsTheRead() =>
        Assert.Throws<InvalidDataException>(() => TableHelper.ReadCSV<PairRow>(["id||value", "1|2|3"]));

    /// <summary>
    /// The keyed text read raises ArgumentException here, where the keyed binary read raises
    /// InvalidDataException.
    /// </summary>
    [Fact]
    public void ARepeatedKeyFailsTheKeyedRead() =>
        Assert.Throws<ArgumentException>(() => TableHelper.ReadCSV<PairRow>(["id|value", "1|10", "1|11"], out _, out _, out _));

    [Fact]
    public void AnUnknownMemberNameIsAnError() =>
        Assert.Throws<ArgumentException>(() => ReadOne("1|a|0|0|0|0|0|0,0,0|0,0,0|k|1|0|Spear|01/01/2026 00:00:00|n|"));

    [Fact]
    public void WrittenTextReadsBackAndEndsWithALineSeparator()
    {
        var rows = new List<SampleRow> { TableFileTests.Sample(1), TableFileTests.Sample(2) };
        var text = TableHelper.EncodeCSV(typeof(SampleRow), rows, '|');

        Assert.EndsWith(Environment.NewLine, text);
        var lines = TableHelper.SplitLines(text);
        Assert.Equal(Header, lines[0]);
        // Sample has the rate 0.25, which is written as 25; the reader divides by a hundred again.
        Assert.Contains("|25|", lines[1]);
        Assert.Contains("|True|", lines[1]);
        Assert.Contains("|한 줄\\n두 줄|", lines[1]);
        Assert.Contains("|1,2|", lines[1]);
        var back = TableHelper.ReadCSV<SampleRow>(lines);
        Assert.Equivalent(rows.Select(r => r.Name), back.Select(r => r.Name));
        Assert.Equal(0.25f, back[0].Rate, 6);
        Assert.Equal(rows[1].Note, back[1].Note);
    }

    [Fact]
    public void TheFileWriterUsesUtf16WithAByteOrderMark()
    {
        var file = Path.Combine(Path.GetTempPath(), "ostrel-csv-" + Guid.NewGuid().ToString("N") + ".txt");
        try
        {
            TableHelper.WriteCSV(file, new List<PairRow> { new() { Id = 1, Value = 2 } }, '|');
            // FF FE is the little-endian UTF-16 mark. File.ReadAllLines detects the encoding from
            // it, so the next line passes none.
            Assert.Equal([0xFF, 0xFE], File.ReadAllBytes(file)[..2]);
            Assert.Equal(2, TableHelper.ReadCSV<PairRow>(File.ReadAllLines(file)).Single().Value);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Each row breaks the round trip in its own way: a separator in a name, a line break in a
    /// name, a text that reads as the null marker, a kind without a member name, a backslash and n
    /// that would turn into a line break, and a colour channel above 1.
    /// </summary>
    public static TheoryData<SampleRow> Unwritable => new()
    {
        new SampleRow { Name = "a|b" },
        new SampleRow { Name = "둘\n줄" },
        new SampleRow { Name = "Null" },
        new SampleRow { KindName = (SampleKind)9 },
        new SampleRow { Note = "c:\\new" },
        new SampleRow { Tint = new Color(2, 0, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void AWriterRefusesACellThatWouldNotReadBack(SampleRow row)
    {
        var error = Assert.Throws<InvalidDataException>(() => TableHelper.EncodeCSV(typeof(SampleRow), new List<SampleRow> { row }, '|'));
        Assert.Contains("row 1", error.Message);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("ko-KR")]
    public void TheSystemLocaleChangesNothing(string culture)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            var row = ReadOne("1|I|0|0|TRUE|1.5|12.5|1.5,2,3|0,0,0|k|1|0|None|01/02/2026 03:04:05|n|");
            Assert.Equal(1.5f, row.Speed);
            Assert.Equal(0.125f, row.Rate, 6);
            Assert.True(row.Active);
            Assert.Equal(new DateTime(2026, 1, 2, 3, 4, 5), row.Starts);
            var text = TableHelper.EncodeCSV(typeof(SampleRow), new List<SampleRow> { row }, '|');
            Assert.Contains("|1.5|12.5|1.5,2,3|", text);
        }
        finally
        {
            // Restored even when an assertion fails, so that the test's culture does not reach
            // code that runs later.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
