/*
 * Checks the class slots behind the character selection and how they stay in step with
 * CharacterManager. LoadFromDataTable builds one slot per class row; SelectCharacter goes from a
 * class to a character, and Refresh goes from the selected character back to its class.
 * CharacterManager's list and index are static, so the test that fills the list empties it again.
 */
namespace Ostrel.Tests.Lobby;

public sealed class CharacterSelectInformationTests : EngineTest
{
    [Fact]
    public void TheSlotsAreBuiltOnceOnePerClassTheFirstSelectedNoneNew()
    {
        LobbyTables.Write();
        var info = new CharacterSelectInformation();
        info.LoadFromDataTable();
        Assert.Equal(LobbyTables.Classes.Select(c => c.Index), info.Slots.Select(s => s.m_Index));
        Assert.Equal([true, false, false, false, false, false], info.Slots.Select(s => s.isSelected));
        Assert.All(info.Slots, s => Assert.False(s.isNew));

        // The slots are not rebuilt when the table shrinks to one row: all six remain.
        LobbyTables.Write([LobbyTables.Row(1000002, 2, "Archer", "궁수")]);
        Assert.Equal(6, info.Slots.Count);
    }

    [Fact]
    public void SelectingAClassMarksExactlyItsSlotAndAnUnknownClassKeepsTheSlot()
    {
        LobbyTables.Write();
        var info = new CharacterSelectInformation();
        info.LoadFromDataTable();
        // A start value other than 0 makes the fall back to the first character visible.
        CharacterManager.SelectedCharacterIndex.Value = 3;

        info.SelectCharacter(1000002);
        Assert.Equal(1000002, info.SelectedCharacterIndex);
        Assert.Equal(1000002, info.GetSelectedSlotInfo()!.m_Index);
        Assert.Single(info.Slots, s => s.isSelected);
        // The account has no character of the class: the selection falls back to the first character.
        Assert.Equal(0, CharacterManager.SelectedCharacterIndex.Value);

        // 1000001 has no slot. The requested index is stored all the same, but the marked slot
        // stays at 1000002, so the two differ from here on.
        info.SelectCharacter(1000001);
        Assert.Equal(1000001, info.SelectedCharacterIndex);
        Assert.Equal(1000002, info.GetSelectedSlotInfo()!.m_Index);
        Assert.Single(info.Slots, s => s.isSelected);
    }

    [Fact]
    public void RefreshMarksTheClassesWithoutACharacterAndSelectsTheFirstCharacterOfTheSelectedClass()
    {
        LobbyTables.Write();
        var info = new CharacterSelectInformation();
        info.LoadFromDataTable();
        var archer = new CharacterObjectData { ID = 1000002, CharacterNumber = 7 };
        var secondArcher = new CharacterObjectData { ID = 1000002, CharacterNumber = 8 };
        var titan = new CharacterObjectData { ID = 1000005, CharacterNumber = 9 };
        // The position in this list is what SelectedCharacterIndex counts: 0 and 2 are archers, 1
        // is the titan.
        CharacterManager.CharacterObjectDataList.Value = [archer, titan, secondArcher];
        try
        {
            CharacterManager.SelectedCharacterIndex.Value = 2;
            info.Refresh();
            // The two false entries are the slots of the classes owned here; two archers still
            // make one slot.
            Assert.Equal([true, true, true, false, false, true], info.Slots.Select(s => s.isNew));
            Assert.Equal(1000002, info.GetSelectedSlotInfo()!.m_Index);
            Assert.Single(info.Slots, s => s.isSelected);

            CharacterManager.SelectedCharacterIndex.Value = 1;
            info.Refresh();
            Assert.Equal(1000005, info.GetSelectedSlotInfo()!.m_Index);

            // Two characters have this class, at 0 and 2, and the first one is taken.
            info.SelectCharacter(1000002);
            Assert.Equal(0, CharacterManager.SelectedCharacterIndex.Value);
        }
        finally
        {
            // Restored even when an assertion fails, since other tests expect an account without
            // characters.
            CharacterManager.CharacterObjectDataList.Value = [];
            CharacterManager.SelectedCharacterIndex.Value = 0;
        }
    }
}
