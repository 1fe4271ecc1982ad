/*
 * Holds replaceable tonemapper settings, starting with a new instance whose switch is off.
 */
namespace Ostrel.ImageEffect;

public class TonemapperComponent
{
    public TonemapperSettingsSerializedData TonemapperSettings { get; set; } = new();
}
