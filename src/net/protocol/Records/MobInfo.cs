/*
 * Describes one monster's identity, client state, owner, health, position and last kill time.
 */
using QarnLib;

namespace Share;

/// <summary>A monster as listed in field information.</summary>
public struct MobInfo : ISerializer<MobInfo>
{
    /// <summary>Field object index.</summary>
    public uint dwObjIndex;

    public uint mobIndex;
    public int nClientState;
    public long ownerCharNo;
    public int maxHp;
    public int nStatusHp;
    public Pos3D stPos;
    public uint dwLastKillTime;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref dwObjIndex);
        se.Serialize(ref mobIndex);
        se.Serialize(ref nClientState);
        se.Serialize(ref ownerCharNo);
        se.Serialize(ref maxHp);
        se.Serialize(ref nStatusHp);
        // The position adds three floats here through its own Serialize, called on the field
        // itself so that values it reads stay in this record.
        stPos.Serialize(se);
        se.Serialize(ref dwLastKillTime);
    }
}
