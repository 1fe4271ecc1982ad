/*
 * Supplies the detail that ActorInfo creates for type HARVEST: two int indexes following the type
 * byte.
 */
using QarnLib;

namespace Share;

/// <summary>The detail of a harvest actor.</summary>
public sealed class HarvestActorInfo : IActorInfoDetail
{
    public int fieldObjIndex;
    public int harvestIndex;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref fieldObjIndex);
        se.Serialize(ref harvestIndex);
    }
}
