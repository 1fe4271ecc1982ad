using QarnLib;

namespace Share;

/// <summary>
/// The result of a purchase, with everything it granted. All the stack counts travel before all the items.
/// </summary>
public sealed class SC_ShopBuyProduct : Packet
{
    public E_RESULT eResult;
    public uint shopProductIndex;
    public long charNo;
    public long addCoin;
    public long addCharCash;
    public long addOpal;
    public long addHonor;
    public long remainCoin;
    public long remainCharCash;
    public long remainUserCash;
    public long remainOpal;
    public long remainHonor;

    /// <summary>Tickets added, one per E_TICKET_TYPE value 0 to 9.</summary>
    public int[] addTickets = new int[10];

    public byte invenItemCount;

    /// <summary>The stack count added to each item of invenItemArr.</summary>
    public ushort[] addItemStackArr = [];

    public InvenItem[] invenItemArr = [];
    public byte mailItemCount;

    /// <summary>Rewards sent to the mailbox.</summary>
    public Reward[] mailItemArr = [];

    /// <summary>The purchase state of the product after the purchase.</summary>
    public ShopPurchaseLimit purchaseLimit;

    public SC_ShopBuyProduct()
        : base((ushort)CSID.SC_ShopBuyProduct)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref shopProductIndex);
        se.Serialize(ref charNo);
        se.Serialize(ref addCoin);
        se.Serialize(ref addCharCash);
        se.Serialize(ref addOpal);
        se.Serialize(ref addHonor);
        se.Serialize(ref remainCoin);
        se.Serialize(ref remainCharCash);
        se.Serialize(ref remainUserCash);
        se.Serialize(ref remainOpal);
        se.Serialize(ref remainHonor);
        Sequences.Fixed(se, ref addTickets, 10);
        int items = Sequences.Count(se, ref invenItemCount, invenItemArr.Length, sizeof(ushort) + RecordSize<InvenItem>.Min);
        Sequences.Fixed(se, ref addItemStackArr, items);
        Sequences.FixedRecords(se, ref invenItemArr, items);
        Sequences.Records(se, ref mailItemCount, ref mailItemArr);
        purchaseLimit.Serialize(se);
    }
}
