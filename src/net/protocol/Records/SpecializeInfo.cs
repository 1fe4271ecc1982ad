/*
 * Passes level, sequence and slot by reference through one Serialize method, so reading and
 * writing keep the same field order.
 */
using QarnLib;

namespace Share;

/// <summary>One step of a character's specialisation.</summary>
public struct SpecializeInfo : ISerializer<SpecializeInfo>
{
    public int level;
    public E_SPECIALIZE_SEQ seq;
    public byte slot;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref level);
        PackHelper.Serialize(se, ref seq);
        se.Serialize(ref slot);
    }
}
