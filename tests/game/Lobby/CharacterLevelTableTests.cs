/*
 * Covers the experience table: progress within a level, the highest level, and duplicate rows.
 * Write replaces the stored rows and returns the shared table instance, which the tests then query
 * without loading it themselves.
 */
using Ostrel.DataTypes;

namespace Ostrel.Tests.Lobby;

public sealed class CharacterLevelTableTests : EngineTest
{
    private static CharacterLevelDataTable Write(params (int Level, int Exp, int Total)[] rows)
    {
        TableHelper.WriteBinary(rows.Select(r => new CharacterLevelData { Level = r.Level, Exp = r.Exp, TotalExp = r.Total }).ToList());
        return Singleton<CharacterLevelDataTable>.instance;
    }

    /// <summary>
    /// Level 2 with 250 accumulated gives 250 - 200 = 50 of 300. Level 1 subtracts nothing and is
    /// not capped, so 250 of 200 stands. Level 9 has no row and level 5 lacks the row for level 4,
    /// so both report false and zeros.
    /// </summary>
    [Theory]
    [InlineData(1, 250, true, 250, 200)]
    [InlineData(2, 250, true, 50, 300)]
    [InlineData(3, 900, true, 400, 400)]
    [InlineData(9, 900, false, 0, 0)]
    [InlineData(5, 900, false, 0, 0)]
    public void ExperienceCountsFromTheTotalThatCompletesTheLevelBelow(int level, long accumulated, bool known, long within, long needed)
    {
        var table = Write((1, 200, 200), (2, 300, 500), (3, 400, 900), (5, 600, 2000));
        Assert.Equal(known, table.GetCurrentExp(level, accumulated, out var current, out var max));
        Assert.Equal(within, current);
        Assert.Equal(needed, max);
    }

    [Fact]
    public void TheHighestLevelIsFoundAmongRowsStoredOutOfOrderAndReadAfresh()
    {
        var table = Write((2, 300, 500), (3, 400, 900), (1, 200, 200));
        Assert.Equal(3, table.GetCharacterLevelData_MaxLevel()!.Level);
        // The same instance must notice the rewritten rows, and answer null once there are none.
        Write((1, 200, 200), (4, 500, 1400));
        Assert.Equal(4, table.GetCharacterLevelData_MaxLevel()!.Level);
        Write();
        Assert.Null(table.GetCharacterLevelData_MaxLevel());
    }

    [Fact]
    public void ALevelStoredTwiceIsADataError()
    {
        var table = Write((1, 200, 200), (1, 250, 250));
        Assert.Throws<ArgumentException>(table.PreLoad);
    }
}
