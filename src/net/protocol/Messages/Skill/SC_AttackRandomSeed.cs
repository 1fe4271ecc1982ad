/*
 * Carries one int seed, the same type as the attackSyncRandSeed that CS_ActorAttackSkill reports
 * with a hit.
 */
using QarnLib;

namespace Share;

/// <summary>Seeds the shared damage random generator.</summary>
public sealed class SC_AttackRandomSeed : Packet
{
    public int randSeed;

    public SC_AttackRandomSeed()
        : base((ushort)CSID.SC_AttackRandomSeed)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref randSeed);
    }
}
