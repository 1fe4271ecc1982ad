/*
 * Holds one LUT settings object, created with the component so that readers find a non-null,
 * disabled default.
 */
namespace Ostrel.ImageEffect;

public class LutComponent
{
    public LUTSettingsSerializedData LutSettings { get; set; } = new();
}
