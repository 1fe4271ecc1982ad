using Ostrel.DataTypes;
using Ostrel.Tests.Data;

namespace Ostrel.Tests.Combat;

/// <summary>The class base rows: lookups by class and level, the highest level, the level that opens a slot, and a reload.</summary>
[Collection(TableCollection.Name)]
public sealed class CharacterStatusDataTableTests : IDisposable
{
    private const int Warrior = 1000110;
    private const int Archer = 1000002;

    private readonly TableFolder m_tables = new();

    public void Dispose()
    {
        TableHelper.WriteBinary(new List<CharacterStatusData>());
        CharacterStatusDataTable.instance.LoadPool();
        m_tables.Dispose();
    }

    private static CharacterStatusData Row(int characterIndex, int level, int attack = 0, int slots = 0) =>
        new() { Index = characterIndex, Level = level, StatusAttack = attack, SpecializeActiveSkillSlotCount = slots };

    [Fact]
    public void RowsAreFoundByClassAndLevelInFileOrder()
    {
        TableHelper.WriteBinary(new List<CharacterStatusData>
        {
            Row(Warrior, 3, attack: 30, slots: 1), Row(Archer, 9), Row(Warrior, 1, attack: 10), Row(Warrior, 3, attack: 31, slots: 2),
        });
        var table = CharacterStatusDataTable.instance;
        table.LoadPool();

        Assert.Equal(30, table.GetItem(Warrior, 3)!.StatusAttack);
        Assert.Null(table.GetItem(Warrior, 2));
        Assert.Null(table.GetItem(42, 1));
        Assert.Equal([1, 3, 3], table.GetItems(Warrior).Select(row => row.Level));
        // Of two rows at the highest level the first in the file wins.
        Assert.Equal(30, table.GetItem_MaxLevel(Warrior)!.StatusAttack);
        Assert.Equal(3, table.GetItem_SpecializeOpenSlotLevel(Warrior, 1));
        Assert.Equal(1, table.GetItem_SpecializeOpenSlotLevel(Archer, 0));

        // A table patched again replaces what was read before.
        TableHelper.WriteBinary(new List<CharacterStatusData> { Row(Archer, 9, attack: 99) });
        table.LoadPool();
        Assert.Null(table.GetItem(Warrior, 3));
        Assert.Equal(99, table.GetItem(Archer, 9)!.StatusAttack);
    }

    [Fact]
    public void PassiveIndicesKeepTheirOrderAndLeaveOutNone()
    {
        var row = new CharacterStatusData { SkillPassive01 = 7, SkillPassive02 = 0, SkillPassive03 = -1, SkillPassive04 = 3, SkillPassive05 = 9 };
        Assert.Equal([7, 3, 9], row.GetSkillPassiveIndices());
    }
}
