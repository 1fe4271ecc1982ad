using QarnLib;

namespace Share;

/// <summary>Which realms accept new characters.</summary>
public sealed class SC_RealmCreateLimit : Packet
{
    /// <summary>Indexed by E_REALM value 0 to 2.</summary>
    public bool[] isAllowRealmCreate = new bool[3];

    public SC_RealmCreateLimit()
        : base((ushort)CSID.SC_RealmCreateLimit)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        Sequences.Fixed(se, ref isAllowRealmCreate, 3);
    }
}
