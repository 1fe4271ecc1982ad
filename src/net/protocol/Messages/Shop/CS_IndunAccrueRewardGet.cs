/*
 * Names the reward to claim by two enums, dungeon type first.
 */
using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>Claim the accrued reward of a dungeon type and difficulty.</summary>
public sealed class CS_IndunAccrueRewardGet : Packet
{
    public E_DUNGEON_TYPE dungeonType;
    public E_DIFFICULTY difficulty;

    public CS_IndunAccrueRewardGet()
        : base((ushort)CSID.CS_IndunAccrueRewardGet)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        // Unsafe.As views the enum's own storage as an int, which needs an enum four bytes wide.
        se.Serialize(ref Unsafe.As<E_DUNGEON_TYPE, int>(ref dungeonType));
        se.Serialize(ref Unsafe.As<E_DIFFICULTY, int>(ref difficulty));
    }
}
