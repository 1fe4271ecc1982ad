/*
 * Describes one inventory item: its serial and owner, table index, stack, level, options, expiry
 * and lock state. Serialize passes the fields in declaration order, and other records embed whole
 * items through it.
 */
using QarnLib;

namespace Share;

/// <summary>An item in an inventory.</summary>
public struct InvenItem : ISerializer<InvenItem>
{
    public long i64ItemSerial;
    public long ownerCharNo;
    public uint dwItemIndex;
    public ushort wStackCnt;
    public int nLv;
    public long i64Exp;
    public byte byOverLv;

    /// <summary>Option indices, one per option slot.</summary>
    public uint[] pOptionIndex;

    /// <summary>Bonus option values, one per option slot.</summary>
    public byte[] bonusOptions;

    /// <summary>Expiry, Unix time.</summary>
    public int nEpochTimeExpire;

    public bool isLock;
    public byte magicEnchantLv;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref i64ItemSerial);
        se.Serialize(ref ownerCharNo);
        se.Serialize(ref dwItemIndex);
        se.Serialize(ref wStackCnt);
        se.Serialize(ref nLv);
        se.Serialize(ref i64Exp);
        se.Serialize(ref byOverLv);
        // The length 6 is given here and no count field is passed, so this array and the next both
        // depend on reader and writer agreeing on six option slots.
        Sequences.Fixed(se, ref pOptionIndex, 6);
        Sequences.Fixed(se, ref bonusOptions, 6);
        se.Serialize(ref nEpochTimeExpire);
        se.Serialize(ref isLock);
        se.Serialize(ref magicEnchantLv);
    }
}
