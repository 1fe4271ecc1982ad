using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The rune system's authoring data: sets, relics, options, reinforce steps and release costs, each in file order,
/// and the highest reinforce level of every grade that has reinforce steps.
/// </summary>
public class RuneDataTable : Singleton<RuneDataTable>, ITable
{
    static RuneDataTable() => Engine.RegisterReset(DropInstance);

    public List<RuneSet> Sets { get; private set; } = [];

    public List<RuneRelic> Relics { get; private set; } = [];

    public List<RuneOption> Options { get; private set; } = [];

    public List<RuneReinforce> Reinforces { get; private set; } = [];

    public List<RuneReleaseCost> ReleaseCosts { get; private set; } = [];

    /// <summary>Grade to the highest reinforce level among its steps; a rune is fully reinforced one level above it.</summary>
    public Dictionary<int, int> ReinforceMaxLevel { get; } = [];

    public void LoadPool()
    {
        Sets = TableHelper.ReadBinary<RuneSet>();
        Relics = TableHelper.ReadBinary<RuneRelic>();
        Options = TableHelper.ReadBinary<RuneOption>();
        Reinforces = TableHelper.ReadBinary<RuneReinforce>();
        ReleaseCosts = TableHelper.ReadBinary<RuneReleaseCost>();
        RebuildReinforceMaxLevel();
    }

    private void RebuildReinforceMaxLevel()
    {
        ReinforceMaxLevel.Clear();
        foreach (var grade in Reinforces.GroupBy(row => row.Grade))
            ReinforceMaxLevel.Add(grade.Key, grade.Max(row => row.Level));
    }

    /// <summary>Whether a rune of that grade has reached the level one above its grade's highest reinforce step.</summary>
    public bool IsFullyReinforced(int grade, int level) =>
        ReinforceMaxLevel.TryGetValue(grade, out int max) && level >= max + 1;

    /// <summary>The step a rune of that grade takes from that level; none once it is fully reinforced.</summary>
    public RuneReinforce? GetReinforce(int grade, int level) => Reinforces.Find(row => row.Grade == grade && row.Level == level);

    public RuneReleaseCost? GetReleaseCost(int grade) => ReleaseCosts.Find(row => row.Grade == grade);

    public RuneSet? GetSet(int setIndex) => Sets.Find(row => row.Index == setIndex);

    public RuneRelic? GetRelic(int relicIndex) => Relics.Find(row => row.Index == relicIndex);

    /// <summary>
    /// The active sets of the relic holding these entries, each once: a set whose runes in the relic reach its count.
    /// The runes are those of the selected character's rune store; an entry whose rune is not there counts nothing.
    /// </summary>
    public List<RuneSet> GetRuneSets(List<InventoryOfCharacter.RuneEquipedInfo> runeSlotInfos)
    {
        var inventory = UserDataStorage.ItemInventoryInfo.Value.GetPlayerInventory();
        return GetRuneSets(runeSlotInfos, serial => inventory.GetRune(serial)?.ItemData?.refSetItemIndex ?? 0);
    }

    /// <summary>The one-relic result of every list in turn: a set active in two relics is listed twice.</summary>
    public List<RuneSet> GetRuneSets(List<List<InventoryOfCharacter.RuneEquipedInfo>> runeSlotInfos)
    {
        var sets = new List<RuneSet>();
        foreach (var relic in runeSlotInfos)
            sets.AddRange(GetRuneSets(relic));
        return sets;
    }

    /// <summary>The active sets of one relic, with each entry's set index read by the given lookup (0 for none).</summary>
    public List<RuneSet> GetRuneSets(IEnumerable<InventoryOfCharacter.RuneEquipedInfo> entries, Func<long, int> setIndexOf) =>
        ActiveSets(Sets, entries.Select(entry => setIndexOf(entry.Serial)));

    /// <summary>
    /// The sets that the set indices of one relic's runes make active, in order of first appearance; a set that no row
    /// describes counts nothing.
    /// </summary>
    public static List<RuneSet> ActiveSets(IReadOnlyList<RuneSet> sets, IEnumerable<int> setIndices)
    {
        var counts = new Dictionary<int, int>();
        var order = new List<int>();
        foreach (int setIndex in setIndices)
        {
            if (setIndex == 0)
                continue;
            if (counts.TryGetValue(setIndex, out int count))
                counts[setIndex] = count + 1;
            else
            {
                counts[setIndex] = 1;
                order.Add(setIndex);
            }
        }
        var active = new List<RuneSet>();
        foreach (int setIndex in order)
        {
            var set = sets.FirstOrDefault(row => row.Index == setIndex);
            if (set is not null && counts[setIndex] >= set.SetCount)
                active.Add(set);
        }
        return active;
    }
}
