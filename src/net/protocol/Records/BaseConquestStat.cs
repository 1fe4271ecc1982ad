/*
 * Serializes an area index, the owning realm through PackHelper because it is an enum, and the
 * progress as a plain int.
 */
using QarnLib;

namespace Share;

/// <summary>The conquest progress of one base.</summary>
public struct BaseConquestStat : ISerializer<BaseConquestStat>
{
    public int areaIndex;
    public E_REALM ownRealm;
    public int progress;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref areaIndex);
        PackHelper.Serialize(se, ref ownRealm);
        se.Serialize(ref progress);
    }
}
