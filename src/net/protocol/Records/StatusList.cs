using QarnLib;

namespace Share;

/// <summary>The computed status of a character: one value per status kind from E_STATUS.BEGIN to END.</summary>
public struct StatusList : ISerializer<StatusList>
{
    public float totalAttackPoint;
    public float totalDefencePoint;
    public float[] statArr;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref totalAttackPoint);
        se.Serialize(ref totalDefencePoint);
        Sequences.Fixed(se, ref statArr, 36);
    }
}
