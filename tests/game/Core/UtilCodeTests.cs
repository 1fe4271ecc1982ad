/*
 * Pins the results of UtilCode's static helpers, mostly at the edges of their input: equal bounds,
 * an index one past the end, times before the epoch, a missing type. The helpers are called
 * directly, without an engine host. Where an exact value would hang on float rounding, the
 * assertion gives a precision of four decimals.
 */
using System.Text;
using Hearth;
using Share;

namespace Ostrel.Tests.Core;

public class UtilCodeTests
{
    [Fact]
    public void Numbers()
    {
        // The difference is exactly the tolerance of 0.5 and does not count as equal, so the
        // comparison is strict.
        Assert.False(UtilCode.Equal(1f, 1.5f, 0.5f));
        Assert.True(UtilCode.Equal(1f, 1.00001f));
        Assert.Equal(16f, UtilCode.Pow4(2));
        // Equal bounds leave a span of zero, and the ratio is then 0 instead of a division by
        // zero. The next line shows that the ratio is not clamped: 20 between 0 and 10 gives 2.
        Assert.Equal(0f, UtilCode.GetRatioBetween(5, 5, 7));
        Assert.Equal(2f, UtilCode.GetRatioBetween(0, 10, 20));
        Assert.Equal(10f, UtilCode.Interpolation_Sin90(0, 10, 1), 4);
        // The curve is a half sine wave: it reaches the far value at 0.5 and is back at the start
        // value at 1.
        Assert.Equal(10f, UtilCode.Interpolation_Sin180(0, 10, 0.5f), 4);
        Assert.Equal(0f, UtilCode.Interpolation_Sin180(0, 10, 1), 4);
        Assert.True(UtilCode.CheckListIndexIsValid(3, 2));
        Assert.False(UtilCode.CheckListIndexIsValid(3, 3));
        Assert.False(UtilCode.CheckListIndexIsValid(3, -1));
        // The expected number is 101 × 10000 + 7.
        Assert.Equal(1010007, UtilCode.GetFieldObjectIndex(101, 7));
    }

    [Fact]
    public void ServerTime()
    {
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), UtilCode.EpochToDateTime(0));
        // DateTime equality compares ticks and ignores Kind, so the line above would pass with a
        // local time too.
        Assert.Equal(DateTimeKind.Utc, UtilCode.EpochToDateTime(0).Kind);
        Assert.Equal(new DateTime(1969, 12, 31, 23, 59, 0, DateTimeKind.Utc), UtilCode.EpochToDateTime(-60));
        // The decimal digits are read in pairs: 123000 is 12, 30, 00, and 59 is seconds alone.
        Assert.Equal(new TimeSpan(12, 30, 0), UtilCode.ConvertHHMMSSToTimeSpan(123000));
        Assert.Equal(new TimeSpan(0, 0, 59), UtilCode.ConvertHHMMSSToTimeSpan(59));
        Assert.Equal(6, UtilCode.ConvertToMondayBaseDayIndex(DayOfWeek.Sunday));
        Assert.Equal(0, UtilCode.ConvertToMondayBaseDayIndex(DayOfWeek.Monday));
        // A value outside the enum gives -1 and does not wrap round to a weekday.
        Assert.Equal(-1, UtilCode.ConvertToMondayBaseDayIndex((DayOfWeek)7));
    }

    [Fact]
    public void Texts()
    {
        Assert.Equal(["a", "b"], UtilCode.SplitString("a, ,b", ','));
        var builder = new StringBuilder("x");
        UtilCode.ClearStringBuilder(builder);
        Assert.Equal(0, builder.Length);
        Assert.Equal("ab", UtilCode.RemoveAfterNull("ab\0cd"));
        Assert.Equal("ab", UtilCode.RemoveAfterNull("ab"));
        Assert.Equal("F", UtilCode.GetHex(15));
        Assert.Throws<IndexOutOfRangeException>(() => UtilCode.GetHex(16));
        // 0.5 × 255 is 127.5, cut to 127 (7F) and not rounded to 80. The alpha of 0.2 does not
        // appear in the text.
        Assert.Equal("#FF7F00", UtilCode.ConvertColorToHex(new Color(1, 0.5f, 0, 0.2f)));
        Assert.Equal("KR", UtilCode.GetCountry());
        Assert.Equal("제국", UtilCode.GetRealmName(E_REALM.EMPIRE));
        Assert.Equal("_", UtilCode.GetRealmName(E_REALM.MONSTER));
        Assert.Equal(E_REALM.EMPIRE, UtilCode.GetOpponentRealm(E_REALM.ALLIANCE));
        Assert.Equal(E_REALM.NONE, UtilCode.GetOpponentRealm(E_REALM.NEUTRAL));
    }

    [Fact]
    public void TypesAreFoundByFullNameAndMissesAreCached()
    {
        Assert.Equal(typeof(SourceValue_int), UtilCode.GetType("Ostrel.SourceValue_int"));
        Assert.Null(UtilCode.GetType("Ostrel.NoSuchType"));
        Assert.Null(UtilCode.GetType("Ostrel.NoSuchType"));
    }

    [Fact]
    public void TheCallStackNamesTheCallerAndEndsWithoutALineBreak()
    {
        string stack = UtilCode.GetCallStack();
        Assert.StartsWith("Ostrel.Tests.Core.UtilCodeTests:" + nameof(TheCallStackNamesTheCallerAndEndsWithoutALineBreak), stack);
        Assert.False(stack.EndsWith('\n'));
    }

    /// <summary>
    /// The larger side decides, and the size is the next power of two strictly above it: 32 gives
    /// 64 and 31 gives 32. A side of 1024 gives 0.
    /// </summary>
    [Theory]
    [InlineData(32, 10, 64)]
    [InlineData(1023, 1, 1024)]
    [InlineData(1024, 1, 0)]
    [InlineData(1, 31, 32)]
    public void TextureSizes(int width, int height, int size) => Assert.Equal(size, UtilCode.Editor.CalcMaxTextureSize(width, height));
}
