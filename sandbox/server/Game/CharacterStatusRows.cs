using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The rows the client downloads, for adding a character's status up as the client does: the stat templates, each
/// class's figures per level, the items and their options, and the runes'.
/// </summary>
public sealed class CharacterStatusRows : IStatusRows
{
    public static CharacterStatusRows Shared { get; } = new();

    private static readonly Lazy<Dictionary<(int Class, int Level), CharacterStatusData>> s_levels =
        new(() => TableHelper.ReadCSV<CharacterStatusData>(CombatTables.Lines("TBL_CHARACTER_STATUS")).ToDictionary(row => (row.Index, row.Level)));

    private static readonly Lazy<Dictionary<int, ItemOptionData>> s_options =
        new(() => TableHelper.ReadCSV<ItemOptionData>(CombatTables.Lines("TBL_ITEM_OPTION")).ToDictionary(row => row.Index));

    private CharacterStatusRows()
    {
    }

    /// <summary>The class's figures at a level, a level below the first counting as the first.</summary>
    public static CharacterStatusData? Level(uint charIndex, int level) =>
        charIndex <= int.MaxValue ? s_levels.Value.GetValueOrDefault(((int)charIndex, Math.Max(1, level))) : null;

    public StatusData Template(int statusIndex) => CombatTables.Template(statusIndex);

    public ItemData? Item(int itemIndex) => itemIndex < 0 ? null : ItemRules.Row((uint)itemIndex);

    public ItemOptionData Option(int optionIndex) =>
        s_options.Value.TryGetValue(optionIndex, out var option) ? option : throw new KeyNotFoundException("no item option " + optionIndex);

    public float EnchantRaise(int enchantLevel, int grade) => SmithyRules.EnchantRow(enchantLevel, grade)?.StatValue ?? 0f;

    public List<StatusData> RuneOptions(InvenItem rune) => RuneRules.OptionStatus(rune);
}
