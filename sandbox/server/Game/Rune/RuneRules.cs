using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// What the sandbox knows of runes: the rune tables the client downloads, the options a new rune is given, the
/// stats of the runes placed in relics and of their active sets, and the prices of reinforcing, releasing and
/// renewing the rune shop.
/// </summary>
public static class RuneRules
{
    public const int OPTION_SLOTS = 4;
    public const int MAX_BONUS = (int)E_RUNE.MAX_RUNE_REINFORCE_BONUS_COUNT;
    public const int MAX_GRADE = (int)E_RUNE.MAX_RUNE_GRADE;

    /// <summary>The chance, in percent, that a successful reinforce adds a bonus to one of the sub options.</summary>
    public const int BONUS_CHANCE = 25;

    /// <summary>The item index of a rune: its shape, then its symbol in the thousands, then its grade.</summary>
    public const int SHAPE_SPAN = 100000;
    public const int SYMBOL_SPAN = 1000;

    private static readonly Lazy<List<RuneRelic>> s_relics = Read<RuneRelic>("TBL_RUNE_RELIC");
    private static readonly Lazy<List<RuneOption>> s_options = Read<RuneOption>("TBL_RUNE_OPTION");
    private static readonly Lazy<List<RuneReinforce>> s_reinforces = Read<RuneReinforce>("TBL_RUNE_REINFORCE");
    private static readonly Lazy<List<RuneReleaseCost>> s_releaseCosts = Read<RuneReleaseCost>("TBL_RUNE_RELEASE_COST");
    private static readonly Lazy<List<RuneSet>> s_sets = Read<RuneSet>("TBL_RUNE_SET");
    private static readonly Lazy<List<RuneCategoryData>> s_symbols = Read<RuneCategoryData>("TBL_RUNE_CATEGORY");

    private static Lazy<List<T>> Read<T>(string table) where T : new() => new(() => TableHelper.ReadCSV<T>(CombatTables.Lines(table)));

    public static IReadOnlyList<RuneRelic> Relics => s_relics.Value;

    public static RuneRelic? Relic(int index) => s_relics.Value.Find(row => row.Index == index);

    public static bool IsRune(ItemRow item) => ItemRules.Row(item.ItemIndex)?.Type == E_ITEM_TYPE.RUNE;

    public static ItemData? RuneRow(ItemRow item) => ItemRules.Row(item.ItemIndex) is { Type: E_ITEM_TYPE.RUNE } row ? row : null;

    /// <summary>The runes that sit in a relic.</summary>
    public static IEnumerable<ItemRow> Placed(CharacterRow character) => character.Items.Where(i => i.RuneRelic != 0 && IsRune(i));

    public static ItemRow? PlacedAt(CharacterRow character, int relic, int position) =>
        Placed(character).FirstOrDefault(i => i.RuneRelic == relic && i.RunePosition == position);

    /// <summary>The placed runes as the relic list message carries them.</summary>
    public static RuneSlot[] Slots(CharacterRow character) =>
        [.. Placed(character).Select(i => new RuneSlot { relic = (short)i.RuneRelic, posInRelic = i.RunePosition, itemSerial = i.Serial })];

    public static int ReinforceMaxLevel(int grade) =>
        s_reinforces.Value.Where(row => row.Grade == grade).Select(row => row.Level).DefaultIfEmpty(0).Max();

    public static bool IsFullyReinforced(int grade, int level) => level >= ReinforceMaxLevel(grade) + 1;

    public static RuneReinforce? ReinforceStep(int grade, int level) => s_reinforces.Value.Find(row => row.Grade == grade && row.Level == level);

    public static RuneReleaseCost? ReleaseCost(int grade) => s_releaseCosts.Value.Find(row => row.Grade == grade);

    /// <summary>The stats of a rune's four option slots, counted as the client counts them.</summary>
    public static List<StatusData> OptionStatus(InvenItem rune)
    {
        var list = new List<StatusData>();
        if (rune.bonusOptions is not { Length: > 0 } bonuses || rune.pOptionIndex is not { } options || ItemRules.Row(rune.dwItemIndex) is not { } row)
            return list;
        for (int slot = 0; slot < OPTION_SLOTS && slot < options.Length && slot < bonuses.Length; slot++)
        {
            if (s_options.Value.Find(option => option.Index == options[slot]) is not { } option)
                continue;
            var status = CombatTables.Template(option.StatusIndex).Clone();
            status.OptionGrade = row.grade;
            status.SetRoughValue(option.GetValue(row.grade, rune.nLv, bonuses[slot]));
            list.Add(status);
        }
        return list;
    }

    /// <summary>Adds the stat of every stat-changing set that one of the character's relics holds enough runes of.</summary>
    public static void AddSetStatus(StatusCollection status, CharacterRow character)
    {
        foreach (var relic in Placed(character).GroupBy(i => i.RuneRelic))
        {
            var indices = relic.Select(i => ItemRules.Row(i.ItemIndex)?.refSetItemIndex ?? 0);
            foreach (var set in RuneDataTable.ActiveSets(s_sets.Value, indices))
            {
                if (set.Type != E_RUNE_SET_TYPE.STAT_CHANGE)
                    continue;
                var stat = CombatTables.Template(set.StatusIndex).Clone();
                stat.SetRoughValue(set.Value01);
                status.AddItem(stat);
            }
        }
    }

    /// <summary>The main option a rune of that shape always has: attack, critical chance or defence.</summary>
    public static uint MainOption(E_ITEM_SUB_TYPE shape) => shape switch
    {
        E_ITEM_SUB_TYPE.RUNE_OF_ATTACK => 1,
        E_ITEM_SUB_TYPE.RUNE_OF_BUFF => 4,
        _ => 2,
    };

    /// <summary>
    /// The options of a new rune: the shape's main option and, by grade, one to three sub options taken in turn from
    /// the other options, starting at a place the given number picks.
    /// </summary>
    public static uint[] NewOptions(ItemData row, int pick)
    {
        uint main = MainOption(row.SubType);
        var subs = s_options.Value.Select(option => (uint)option.Index).Where(index => index != main).ToList();
        var options = new uint[OPTION_SLOTS];
        options[0] = main;
        int count = Math.Min(subs.Count, (row.grade + 1) / 2);
        for (int i = 0; i < count; i++)
            options[1 + i] = subs[(Math.Abs(pick) + i) % subs.Count];
        return options;
    }

    /// <summary>A new rune of that row at level 1 with the given options, or with new ones when none are given.</summary>
    public static ItemRow NewRune(AccountBook accounts, ItemData row, uint[]? options = null)
    {
        long serial = accounts.NextItemSerial();
        var given = options ?? NewOptions(row, (int)(serial % 97));
        var chosen = new uint[OPTION_SLOTS];
        Array.Copy(given, chosen, Math.Min(OPTION_SLOTS, given.Length));
        return new ItemRow { Serial = serial, ItemIndex = (uint)row.Index, RuneOptions = chosen, RuneBonuses = new byte[OPTION_SLOTS] };
    }

    /// <summary>The rune rows of a shape and grade, in item order: one per symbol of that shape.</summary>
    public static List<ItemData> RowsOf(E_ITEM_SUB_TYPE shape, int grade) =>
        [.. s_symbols.Value.Where(symbol => symbol.Shape == shape)
            .Select(symbol => ItemRules.Row((uint)((int)shape * SHAPE_SPAN + symbol.Symbol * SYMBOL_SPAN + grade)))
            .OfType<ItemData>()];
}
