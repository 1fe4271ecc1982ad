namespace Ostrel.Sandbox.Game;

/// <summary>A character's rune shop: the assortment it was last offered, its window and the paid renewals made.</summary>
public sealed class RuneShopRow
{
    /// <summary>The number of the current assortment, 0 before the first; a purchase must name it.</summary>
    public uint InvenIndex { get; set; }

    public int StartEpoch { get; set; }

    public int ExpireEpoch { get; set; }

    public int PaidRenewCount { get; set; }

    public int PaidLastRenewEpoch { get; set; }

    public List<RuneShopProductRow> Products { get; set; } = [];
}

/// <summary>One product of a rune shop assortment: the rune and the options it will have.</summary>
public sealed class RuneShopProductRow
{
    public ushort ProductIndex { get; set; }

    public uint ItemIndex { get; set; }

    public uint[] Options { get; set; } = [];

    public bool Purchased { get; set; }
}
