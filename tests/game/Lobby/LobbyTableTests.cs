/*
 * Checks the class and realm tables on their own: filtering by realm, single reads of the class
 * file, skill slot levels, default items and relations between realms. Rows come from LobbyTables
 * or are written in the test, and the shared table instances then load them.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Tests.Lobby;

public sealed class LobbyTableTests : EngineTest
{
    [Fact]
    public void TheClassTableAnswersRealmsAsNewListsAndReadsItsFileOncePerStartupPass()
    {
        LobbyTables.Write();
        var table = Singleton<CharacterDataTable>.instance;
        var empire = table.GetItemsAtRealmIndex(1);
        Assert.Equal([1000110, 1000004, 1000003], empire.Select(r => r.Index));
        // Emptying the returned list must not reach the table, which still gives three rows on the
        // next call.
        empire.Clear();
        Assert.Equal(3, table.GetItemsAtRealmIndex(1).Count);
        Assert.Empty(table.GetItemsAtRealmIndex(3));
        Assert.Equal("궁수", table.GetItemFromPool(1000002)!.Name);
        Assert.Null(table.GetItemFromPool(1000001));

        // A second read in the same pass keeps the rows.
        TableHelper.WriteBinary(new List<CharacterDataRecord> { LobbyTables.Row(1000002, 2, "Archer", "새 궁수") });
        // The file now holds one row, but the table was already loaded by LobbyTables.Write, so
        // all six remain.
        table.LoadPool();
        Assert.Equal(6, table.GetAll().Count);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 15)]
    [InlineData(2, 40)]
    [InlineData(3, 0)]
    [InlineData(-1, 0)]
    public void SkillSlotsOpenAtTheirLevelsAndAnyOtherSlotIsOpen(int slot, int level) =>
        Assert.Equal(level, LobbyTables.Row(1, 1, "Warrior", "전사").GetSkillSlotOpenLevel(slot));

    [Fact]
    public void AccessoriesHaveNoDefaultItem()
    {
        var row = new CharacterDataRecord
        {
            RefItemIndexWeapon = 1, RefItemIndexUpper = 2, RefItemIndexLower = 3, RefItemIndexGlove = 4, RefItemIndexShoes = 5, RefItemIndexHelmet = 6,
        };
        // Enum.GetValues goes by ascending value, so the helmet's 6 comes eighth, and the three
        // slots without a default item give 0.
        Assert.Equal(
            [1, 2, 3, 4, 5, 0, 0, 6, 0],
            Enum.GetValues<E_CHARACTER_EQUIP_SLOT>().Select(row.GetDefaultItemIndex));
    }

    [Fact]
    public void ARealmsRelationIsReadFromItsOwnRowOnly()
    {
        TableHelper.WriteBinary(new List<RealmData>
        {
            new() { ID = 1, RealmRelation02 = RealmRelations.Friend },
            new() { ID = 2, RealmRelation01 = RealmRelations.Enemy },
        });
        var realms = Singleton<RealmDataTable>.instance;
        realms.LoadPool();
        // Each direction is read from the first realm's row, so 1 can call 2 a friend while 2
        // calls 1 an enemy.
        Assert.Equal(RealmRelations.Friend, realms.GetRelation(1, 2));
        Assert.Equal(RealmRelations.Enemy, realms.GetRelation(2, 1));
        // A realm is its own friend even without a row. Realm 3 towards any other, or realm 1
        // towards an unlisted 21, falls back to enemy.
        Assert.Equal(RealmRelations.Friend, realms.GetRelation(3, 3));
        Assert.Equal(RealmRelations.Enemy, realms.GetRelation(3, 1));
        Assert.Equal(RealmRelations.Enemy, realms.GetRelation(1, 21));
        Assert.Equal(2, realms.Get(E_REALM.ALLIANCE)!.ID);
    }
}
