using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The rows that turn worn items into status entries. The client reads its loaded tables; a server that holds the same
/// rows passes its own, so that both add a character's equipment up alike.
/// </summary>
public interface IStatusRows
{
    /// <summary>The template of a status type, its default applied; an unknown index throws.</summary>
    StatusData Template(int statusIndex);

    ItemData? Item(int itemIndex);

    /// <summary>An item option row; an unknown index throws, as a table that names it is broken.</summary>
    ItemOptionData Option(int optionIndex);

    /// <summary>The per-ten-thousand raise of an enchantment level at a grade; 0 when no row gives one.</summary>
    float EnchantRaise(int enchantLevel, int grade);

    /// <summary>The entries of a rune's option slots; nothing for a holder without rune rows.</summary>
    List<StatusData> RuneOptions(Share.InvenItem rune);
}
