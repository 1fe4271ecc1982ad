using QarnLib;

namespace Share;

/// <summary>
/// Places the character into the field. Every field travels whatever the result; only a success is acted on.
/// </summary>
public sealed class SC_JoinField : Packet
{
    public E_RESULT eResult;
    public long fieldSn;
    public uint dwMapIndex;
    public long charNo;
    public uint actorId;
    public Pos3D startPos;

    /// <summary>Scene id × 10000 + area number.</summary>
    public uint returnCampAreaIndex;

    public E_FIELD_JOIN_TYPE fieldJoinType;

    /// <summary>0 when the join is no infiltration.</summary>
    public uint infiltratorQuestGroupIndex;

    public SC_JoinField()
        : base((ushort)CSID.SC_JoinField)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref fieldSn);
        se.Serialize(ref dwMapIndex);
        se.Serialize(ref charNo);
        se.Serialize(ref actorId);
        startPos.Serialize(se);
        se.Serialize(ref returnCampAreaIndex);
        PackHelper.Serialize(se, ref fieldJoinType);
        se.Serialize(ref infiltratorQuestGroupIndex);
    }
}
