/*
 * Answers a character selection with a result code and the character's coin, cash, honor and
 * reputation, followed by its last map, the help call cooldown and the dispatch reward index.
 */
using QarnLib;

namespace Share;

/// <summary>The result of the selection, with the character's currencies and places.</summary>
public sealed class SC_CharacterSelect : Packet
{
    public E_RESULT eResult;
    public long charNo;
    public long coin;
    public long charCash;
    public long honor;

    /// <summary>Reputation level.</summary>
    public int rptlv;

    /// <summary>Reputation points.</summary>
    public long rpt;

    public uint lastPlayMapIndex;

    /// <summary>Cooldown of the help call.</summary>
    public int helpToComeHereServerCoolTime;

    public int dispatchRewardIndex;

    public SC_CharacterSelect()
        : base((ushort)CSID.SC_CharacterSelect)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        // Nothing branches on the result: all ten fields are in the body even when the selection
        // failed.
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref charNo);
        se.Serialize(ref coin);
        se.Serialize(ref charCash);
        se.Serialize(ref honor);
        // An int between two longs, so swapping it with a neighbour on one end only would garble
        // both values.
        se.Serialize(ref rptlv);
        se.Serialize(ref rpt);
        se.Serialize(ref lastPlayMapIndex);
        se.Serialize(ref helpToComeHereServerCoolTime);
        se.Serialize(ref dispatchRewardIndex);
    }
}
