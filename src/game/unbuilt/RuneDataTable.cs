/*
 * Finds no rune sets: GetRuneSets returns a new empty list per call, while Options is one lasting
 * list.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class RuneDataTable : Singleton<RuneDataTable>, ITable
{
    public void LoadPool() { }

    public List<RuneSet> GetRuneSets(List<List<InventoryOfCharacter.RuneEquipedInfo>> runeSlotInfos) => [];

    public List<RuneOption> Options { get; } = [];
}
