using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>The status the server gives a character: its class's figures at its level and the options of what each preset wears.</summary>
public sealed class CharacterSheetTests
{
    private const uint ARCHER = 1000002;
    private const uint TRAINING_BOW = 100301;
    private const long BOW_SERIAL = 7;

    private static float Stat(StatusList status, E_STATUS kind) => status.statArr[(int)kind - (int)E_STATUS.BEGIN];

    // The archer's figures at levels 1 and 10, and the bow's attack option, 12 at the first item level.
    [Theory]
    [InlineData(1, 65f, 29f, 1070f)]
    [InlineData(10, 146f, 74f, 2150f)]
    public void TheBowWornInTheFirstPresetCountsThereAndInItsTotals(int level, float attack, float defence, float hp)
    {
        var archer = new CharacterRow
        {
            CharIndex = ARCHER,
            Level = level,
            Items = [new ItemRow { Serial = BOW_SERIAL, ItemIndex = TRAINING_BOW }],
            EquipPresets = [[BOW_SERIAL, 0, 0, 0, 0, 0, 0, 0]],
        };
        var field = CharacterSheet.Status(archer, (int)E_PRESET_TYPE.EXPLORATION);
        var raid = CharacterSheet.Status(archer, (int)E_PRESET_TYPE.RAID);

        Assert.Equal((attack + 12f, defence, hp), (Stat(field, E_STATUS.ATK), Stat(field, E_STATUS.DEF), Stat(field, E_STATUS.HP)));
        Assert.Equal((attack, defence, hp), (Stat(raid, E_STATUS.ATK), Stat(raid, E_STATUS.DEF), Stat(raid, E_STATUS.HP)));
        Assert.True(field.totalAttackPoint > raid.totalAttackPoint);
        Assert.Equal(raid.totalDefencePoint, field.totalDefencePoint);
        Assert.Equal((int)hp, CharacterSheet.MaxHp(archer));
        Assert.Equal(field.totalAttackPoint, CharacterSheet.Status(archer).totalAttackPoint);
    }

    // The leather pieces form set 2, which every class's set group holds; the forest set 1 is the archer's alone.
    [Theory]
    [InlineData(1000110u, new uint[] { 2 }, new uint[] { 200001, 200003, 200005 })]
    [InlineData(ARCHER, new uint[] { 2, 1 }, new uint[] { 200001, 200003, 210001, 200005 })]
    public void TheCharacterRecordNamesEachOwnedPieceOfItsClasssSetsOnce(uint charIndex, uint[] sets, uint[] pieces)
    {
        uint[] owned = [200001, 200003, 200003, 100301, 210001, 200005];
        var character = new CharacterRow
        {
            CharIndex = charIndex,
            Level = 20,
            Items = [.. owned.Select((index, i) => new ItemRow { Serial = 100 + i, ItemIndex = index })],
            UsedItemSets = [2, 0, 0],
        };
        var record = CharacterSheet.Character(character).charItemSet;
        Assert.Equal(sets, record.itemSetIndexArr);
        Assert.Equal(pieces, record.itemIndexArr);
        Assert.Equal([2u, 0u, 0u], record.usedItemSetIndexArr);
    }
}
