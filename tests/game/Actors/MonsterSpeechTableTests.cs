/*
 * Loads two monster tables from files written by the test and checks their parsing and their key
 * rule. Rows are written to the temporary folder first, then LoadPool is called on the shared
 * table instance, and the rows are read back from it. A key that occurs twice makes the load
 * throw.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Data;

namespace Ostrel.Tests.Actors;

/// <summary>The battle lines of monsters and the looks of monsters that appear as players, as the tables read them.</summary>
public sealed class MonsterSpeechTableTests : EngineTest, IDisposable
{
    private readonly TableFolder m_tables = new();

    void IDisposable.Dispose()
    {
        m_tables.Dispose();
        Dispose();
    }

    [Fact]
    public void EachCellSplitsAtTheSlashKeepingEmptyLinesAndAMonsterWithoutARowSaysNothing()
    {
        // One row covers three cell shapes: one slash gives two lines, an empty cell gives a
        // single empty line, and two trailing slashes after the text give three lines, the last
        // two empty.
        TableHelper.WriteBinary(new List<MobMessageData>
        {
            new() { MonsterID = 2001, AggroText = "크르릉…/사냥감이다!", AggroTextRate = 60, AttackText = "", DeadText = "깨갱…//", SkillType = 9011 },
        });
        MobMessageDataTable.instance.LoadPool();

        var wolf = MobMessageDataTable.instance.Get(2001)!;
        Assert.Equal(["크르릉…", "사냥감이다!"], wolf.AggroTextList);
        Assert.Equal([""], wolf.AttackTextList);
        Assert.Equal(["깨갱…", "", ""], wolf.DeadTextList);
        Assert.Equal((60f, 9011), (wolf.AggroTextRate, wolf.SkillType));
        Assert.Null(MobMessageDataTable.instance.Get(2002));
    }

    [Fact]
    public void ARepeatedKeyFailsTheLoad()
    {
        TableHelper.WriteBinary(new List<MobMessageData> { new() { MonsterID = 2001 }, new() { MonsterID = 2001 } });
        Assert.Throws<InvalidDataException>(() => MobMessageDataTable.instance.LoadPool());
        TableHelper.WriteBinary(new List<UserAppearanceMonsterData> { new() { Index = 1, CharacterIndex = 1000110 }, new() { Index = 1 } });
        Assert.Throws<InvalidDataException>(() => UserAppearanceMonsterDataTable.instance.LoadPool());
        // The same instance that has just refused the duplicate file now loads a corrected one, so
        // a failed load does not leave the table unusable.
        TableHelper.WriteBinary(new List<UserAppearanceMonsterData> { new() { Index = 1, CharacterIndex = 1000110, Face = "Face_Warrior_01" } });
        UserAppearanceMonsterDataTable.instance.LoadPool();
        Assert.Equal((1000110, "Face_Warrior_01"), (UserAppearanceMonsterDataTable.instance.Items[1].CharacterIndex, UserAppearanceMonsterDataTable.instance.Items[1].Face));
    }
}
