using QarnLib;

namespace Share;

/// <summary>A state, buff or debuff, active on an actor.</summary>
public struct StateInfo : ISerializer<StateInfo>
{
    /// <summary>Unique id of this state instance.</summary>
    public uint spellUid;

    public uint spellIndex;

    /// <summary>Expiry in milliseconds.</summary>
    public uint expireMsec;

    public byte stackCount;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref spellUid);
        se.Serialize(ref spellIndex);
        se.Serialize(ref expireMsec);
        se.Serialize(ref stackCount);
    }
}
