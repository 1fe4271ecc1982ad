/*
 * Reports no specialize entries and no empty slots; applying a preset changes nothing.
 */
using Share;

namespace Ostrel;

public class SpecializeInformation
{
    public void ApplyPreset(E_PRESET_TYPE presetType)
    {
    }

    public List<SpecializeInfo> GetAllInfo() => [];

    /// <summary>
    /// Builds a new two-element array on each read, so a slot written through the property is lost
    /// on the next read.
    /// </summary>
    public SpecializeInfo?[] ActiveSpecializeSkill => new SpecializeInfo?[2];

    public int GetEmptySlotCount() => 0;

    public Dictionary<int, List<SpecializeInfo>> GetLevelLimitEnumerator() => [];
}
