using Share;

namespace Ostrel;

/// <summary>One product of the rune shop's assortment as the shop tab shows it.</summary>
public class RuneShopDisplayItem : ViewData
{
    private const int SHOWN_OPTIONS = 3;

    /// <summary>The server's number of the product (16 bits on the wire).</summary>
    public int ProductIndex { get; set; }

    /// <summary>Always false for a listed product: bought ones are not listed.</summary>
    public bool IsPurchased { get; set; }

    public uint ItemIndex { get; set; }

    public uint[] OptionIndexes { get; set; } = [];

    /// <summary>The first three options at level 1 and grade 6 without bonus; null for an index that names no option.</summary>
    public StatusData?[] Options { get; set; } = new StatusData?[SHOWN_OPTIONS];

    public ItemData? ItemData { get; set; }

    public static RuneShopDisplayItem From(RuneShopDisplayProduct product)
    {
        var options = product.optionIndexArr ?? [];
        var item = new RuneShopDisplayItem
        {
            ProductIndex = product.productIndex,
            IsPurchased = product.isPurchased,
            ItemIndex = product.itemIndex,
            OptionIndexes = [.. options],
            ItemData = product.itemIndex <= int.MaxValue ? ItemDataTable.instance.GetItemFromPool((int)product.itemIndex) : null,
        };
        for (int i = 0; i < SHOWN_OPTIONS && i < options.Length; i++)
            item.Options[i] = StatusDataTable.instance.GetItem_FromRuneOption(1, (int)E_RUNE.MAX_RUNE_GRADE, options[i], 0);
        return item;
    }
}
