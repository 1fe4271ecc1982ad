/*
 * Names the board wanted by its index alone, which PackHelper reads or writes as the whole body.
 */
using QarnLib;

namespace Share;

/// <summary>Asks for a ranking board.</summary>
public sealed class CS_RankBoard : Packet
{
    public E_RANK_INDEX rank_index;

    public CS_RankBoard()
        : base((ushort)CSID.CS_RankBoard)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref rank_index);
    }
}
