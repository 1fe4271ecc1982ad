/*
 * Holds bloom settings that start non-null and can be replaced whole.
 */
namespace Ostrel.ImageEffect;

public class BloomOptComponent
{
    public BloomOptSettingsSerializedData BloomOptSettings { get; set; } = new();
}
