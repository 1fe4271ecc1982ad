using Share;

namespace Ostrel;

public class SpecializeInformation
{
    public void ApplyPreset(E_PRESET_TYPE presetType)
    {
    }

    public List<SpecializeInfo> GetAllInfo() => [];
}
