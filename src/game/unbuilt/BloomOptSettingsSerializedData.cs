/*
 * Carries a single switch that is false until set.
 */
namespace Ostrel.ImageEffect;

public class BloomOptSettingsSerializedData
{
    public bool enabled;
}
