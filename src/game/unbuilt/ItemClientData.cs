using Share;

namespace Ostrel;

public class ItemClientData
{
    public static ItemClientData Create(InvenItem item) => new();

    public ItemData? ItemData => null;

    public InvenItem ToInvenItem() => new();

    public int ItemIndex => 0;


    public uint[]? OptionIndexes => null;

    public int Grade => 0;

    public int Level => 0;

    public int EnchantLevel => 0;

}
