using QarnLib;

namespace Share;

/// <summary>One equipment preset: an item serial per equipment slot.</summary>
public struct EquipPreset : ISerializer<EquipPreset>
{
    public long[] snArr;

    public void Serialize(Serializer se)
    {
        Sequences.Fixed(se, ref snArr, 8);
    }
}
