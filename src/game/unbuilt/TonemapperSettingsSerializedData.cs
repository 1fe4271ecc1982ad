/*
 * Carries the tonemapper switch, which is false until set.
 */
namespace Ostrel.ImageEffect;

public class TonemapperSettingsSerializedData
{
    public bool enabled;
}
