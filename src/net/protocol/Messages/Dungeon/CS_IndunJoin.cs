/*
 * Carries the map, the entry mode, the entry method and the party matching key, in that order.
 */
using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>Enters a dungeon.</summary>
public sealed class CS_IndunJoin : Packet
{
    public uint dwMapIndex;
    public E_INDUN_ENTRY_MODE entryMode;
    public IndunEnterMethod enterMethod;

    /// <summary>The party found by party matching.</summary>
    public long joinKey;

    public CS_IndunJoin()
        : base((ushort)CSID.CS_IndunJoin)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref dwMapIndex);
        // Both enums are viewed as ints in place, which needs each to have a four-byte underlying
        // type.
        se.Serialize(ref Unsafe.As<E_INDUN_ENTRY_MODE, int>(ref entryMode));
        se.Serialize(ref Unsafe.As<IndunEnterMethod, int>(ref enterMethod));
        se.Serialize(ref joinKey);
    }
}
