/*
 * Exercises the binary table format through TableHelper: rows are written to an encrypted file in
 * a fresh data folder, then read back as a list, a dictionary or another row class of the same
 * table. Some tests go below that layer, decrypting a file or encrypting hand-made bytes with
 * TableCipher, to pin the layout and the handling of damaged data. The small row classes at the
 * end share table names on purpose, so one class can read what another wrote.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Data;

[Collection(TableCollection.Name)]
public class TableFileTests : IDisposable
{
    /// <summary>
    /// Constructing the folder points TableHelper.PersistentDataPath at it, so it must exist before
    /// a test reads or writes. The test runner makes a new instance of this class for each test,
    /// which gives each one an empty folder.
    /// </summary>
    private readonly TableFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    /// <summary>
    /// Fills a row whose text columns hold non-ASCII characters and a line break; the text form
    /// tests write the same rows. Unused is given a value so that a read can show it does not come
    /// back.
    /// </summary>
    internal static SampleRow Sample(int id) => new()
    {
        Id = id,
        Name = "용사 " + id,
        Count = 3,
        Grade = 9,
        Active = true,
        Speed = 2.5f,
        Rate = 0.25f,
        Position = new Vector3(1, 2, 3),
        Tint = new Color(1, 0, 0, 1),
        Sound = new AudioKey("hit"),
        Items = [1, 2],
        Kind = SampleKind.Bow,
        KindName = SampleKind.Sword,
        Starts = new DateTime(2026, 1, 2, 3, 4, 5),
        Note = "한 줄\n두 줄",
        Unused = [5],
    };

    [Fact]
    public void RowsReadBackAsWrittenInListAndDictionary()
    {
        // Id 2 goes first, so the list check tells file order from key order.
        TableHelper.WriteBinary(new List<SampleRow> { Sample(2), Sample(1) });
        TableHelper.ReadBinary<SampleRow, int>(out var list, out var dictionary);

        Assert.Equal([2, 1], list.Select(r => r.Id));
        // Both results hold the same row objects, so a change made through one shows in the other.
        Assert.Same(list[1], dictionary[1]);
        var expected = Sample(2);
        // Unused is not carried by the file, so the expected row drops it before the strict
        // comparison.
        expected.Unused = null;
        Assert.Equivalent(expected, dictionary[2], strict: true);
    }

    [Fact]
    public void PercentColumnsStoreAHundredTimesTheValue()
    {
        TableHelper.WriteBinary(new List<RateRow> { new() { Id = 1, Rate = 0.25f } });
        // The same table read with the rate column as a plain float shows the stored number.
        Assert.Equal(25f, TableHelper.ReadBinary<PlainRateRow>().Single().Rate);
        Assert.Equal(0.25f, TableHelper.ReadBinary<RateRow>().Single().Rate);
    }

    [Fact]
    public void ARepeatedKeyFailsADictionaryReadButNotAListRead()
    {
        TableHelper.WriteBinary(new List<PairRow> { new() { Id = 1, Value = 10 }, new() { Id = 1, Value = 11 } });

        // The dictionary read fails on the second row with Id 1 and names the table; the list read
        // below has no key to clash and keeps both rows.
        var error = Assert.Throws<InvalidDataException>(() => TableHelper.ReadBinary<PairRow, int>(out _));
        Assert.Equal("Table Error : TBL_PAIR", error.Message);
        Assert.Equal([10, 11], TableHelper.ReadBinary<PairRow>().Select(r => r.Value));
    }

    [Fact]
    public void AFileColumnTheRowClassLacksTakesNoBytes()
    {
        // The label's bytes are then read as the value: a file must carry exactly its row class's columns.
        TableHelper.WriteBinary(new List<WidePairRow> { new() { Id = 1, Label = "", Value = 7 } });
        var row = TableHelper.ReadBinary<PairRow>().Single();
        Assert.Equal(1, row.Id);
        // The empty label is stored as two zero bytes. The reader takes those and the first two
        // bytes of the value, 00 00 07 00, which in little-endian order is 7 << 16.
        Assert.Equal(7 << 16, row.Value);
    }

    [Fact]
    public void BytesAfterTheLastRowAreIgnored()
    {
        TableHelper.WriteBinary(new List<PairRow> { new() { Id = 4, Value = 40 } });
        var file = TableHelper.GetFileName_Binary<PairRow>();
        var plain = TableCipher.Current.Decrypt(File.ReadAllBytes(file));
        // Forty bytes are added inside the encrypted layer and thirty-two after it. The stored row
        // count is one, so neither addition becomes a row.
        File.WriteAllBytes(file, [.. TableCipher.Current.Encrypt([.. plain, .. new byte[40]]), .. new byte[32]]);

        Assert.Equal(40, TableHelper.ReadBinary<PairRow>().Single().Value);
    }

    [Fact]
    public void ADateWhoseLengthRunsPastTheDataFailsNamingTheFile()
    {
        var file = TableHelper.GetFileName_Binary<SampleRow>();
        // One column "starts", one row, and a date text that claims int.MaxValue bytes.
        byte[] plain = [1, 0, 12, 0, .. System.Text.Encoding.Unicode.GetBytes("starts"), 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0x07, 0x31];
        // The name length 12 counts bytes, six UTF-16 characters of two each. FF FF FF FF 07 is
        // the 7-bit encoded length: four groups of seven set bits and a last group of three make
        // 0x7FFFFFFF, with a single byte of text behind it.
        File.WriteAllBytes(file, TableCipher.Current.Encrypt(plain));

        var error = Assert.Throws<InvalidDataException>(() => TableHelper.ReadBinary<SampleRow>());
        Assert.StartsWith(Path.GetFileName(file), error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AnEmptyTableHoldsItsColumnsAndNoRows()
    {
        var plain = PlainLayer(new List<PairRow>());
        // Column count 2, then each name behind its length in bytes: 4 for "id" and 10 for
        // "value", both in UTF-16.
        Assert.Equal([2, 0, 4, 0, (byte)'i', 0, (byte)'d', 0, 10, 0], plain[..10]);
        Assert.Equal([0, 0, 0, 0], plain[22..26]);
        TableHelper.WriteBinary(new List<PairRow>());
        Assert.Empty(TableHelper.ReadBinary<PairRow>());
    }

    [Fact]
    public void NamesAndPathsFollowTheTableName()
    {
        Assert.Equal(".bytes", TableHelper.GetAssetName<UntabledRow>());
        Assert.Equal(Path.Combine(m_folder.Path, "X.bytes"), TableHelper.GetFileName_BIN("", "X"));
        Assert.Equal(Path.Combine(m_folder.Path, "MapDataTables", "M_Obj.bytes"), TableHelper.GetFileName_BIN("MapDataTables", "M_Obj"));
        // The text path is a fixed project path with forward slashes and does not depend on the
        // persistent data folder.
        Assert.Equal("Assets/DataTable/MapDataTables/M_Obj.txt", TableHelper.GetFileName_CSV("MapDataTables", "M_Obj"));
    }

    [Fact]
    public void ForeignKeyValuesAreReadOnceUntilTheNextStartupLoad()
    {
        TableHelper.WriteBinary(new List<PairRow> { new() { Id = 1, Value = 10 }, new() { Id = 2, Value = 10 }, new() { Id = 3, Value = -4 } });
        var values = TableHelper.GetFKList(typeof(PairRow), "value");
        // The values come back as text, in file order and without repeats: 10, 10, -4 gives two
        // entries.
        Assert.Equal(["10", "-4"], values);

        // With the file gone, a second read would fail, so getting the same list again proves it
        // was kept in memory.
        File.Delete(TableHelper.GetFileName_Binary<PairRow>());
        Assert.Same(values, TableHelper.GetFKList(typeof(PairRow), "value"));
    }

    [Fact]
    public void AColumnWithASetterOfItsOwnIsSetThroughItAndInheritedColumnsAreFilledToo()
    {
        TableHelper.WriteBinary(new List<PairRow> { new() { Id = 4, Value = 7 }, new() { Id = 5, Value = 8 } });

        var rows = TableHelper.ReadBinary<DoublingPairRow>();

        // Value 7 passes through the setter once: Raw keeps 7 and Value becomes 14.
        Assert.Equal([(4, 14, 7), (5, 16, 8)], rows.Select(r => (r.Id, r.Value, r.Raw)));
        Assert.Equal([4, 5], TableHelper.ReadBinary<DerivedPairRow>().Select(r => r.Id));
        Assert.Equal([7, 8], TableHelper.ReadBinary<DerivedPairRow>().Select(r => r.Value));
    }

    [Fact]
    public void AMissingFileRaisesFileNotFound() =>
        Assert.Throws<FileNotFoundException>(() => TableHelper.ReadBinary<PairRow>());

    /// <summary>
    /// Writes the rows to a file of its own and returns the decrypted bytes, so a test can check
    /// the layout itself.
    /// </summary>
    private byte[] PlainLayer<T>(List<T> rows)
    {
        var file = m_folder.File("plain.bytes");
        TableHelper.WriteBinary(file, rows);
        return TableCipher.Current.Decrypt(File.ReadAllBytes(file));
    }
}

/// <summary>The pair table read through a value column whose setter keeps the raw cell and doubles it.</summary>
[Table("TBL_PAIR")]
public class DoublingPairRow
{
    private int m_value;

    [CSVFieldInfo("id", IsPrimaryKey = true)]
    public int Id { get; set; }

    [CSVFieldInfo("value")]
    public int Value
    {
        get => m_value;
        set
        {
            // The raw cell is kept so that a test can tell a call of the setter from a direct
            // write to the field.
            Raw = value;
            m_value = 2 * value;
        }
    }

    public int Raw { get; private set; }
}

/// <summary>The pair table read into a class that inherits its key column.</summary>
[Table("TBL_PAIR")]
public class DerivedPairRow : KeyedRow
{
    [CSVFieldInfo("value")]
    public int Value { get; set; }
}

/// <summary>
/// Carries no table name of its own; the derived class supplies it, while the key column comes from
/// here.
/// </summary>
public class KeyedRow
{
    [CSVFieldInfo("id", IsPrimaryKey = true)]
    public int Id { get; set; }
}

[Table("TBL_RATE")]
public class RateRow
{
    [CSVFieldInfo("id")]
    public int Id { get; set; }

    [CSVFieldInfo("rate", SpecialDataType = SpecialDataTypes.FLOAT_PERCENTAGE)]
    public float Rate { get; set; }
}

/// <summary>
/// Names the same table as RateRow but without the percentage type, so it shows the stored number
/// unconverted.
/// </summary>
[Table("TBL_RATE")]
public class PlainRateRow
{
    [CSVFieldInfo("id")]
    public int Id { get; set; }

    [CSVFieldInfo("rate")]
    public float Rate { get; set; }
}
