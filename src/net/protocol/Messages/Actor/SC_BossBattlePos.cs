/*
 * Sends the actor, the battle flag and the start position; the position is on the wire even when
 * the flag is false, so a reader must still consume it.
 */
using QarnLib;

namespace Share;

/// <summary>A boss entered or left battle.</summary>
public sealed class SC_BossBattlePos : Packet
{
    public uint actorId;
    public bool isBattleState;
    public Pos3D battleStartPos;

    public SC_BossBattlePos()
        : base((ushort)CSID.SC_BossBattlePos)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref actorId);
        se.Serialize(ref isBattleState);
        battleStartPos.Serialize(se);
    }
}
