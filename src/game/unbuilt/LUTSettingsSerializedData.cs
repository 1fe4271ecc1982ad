/*
 * Pairs an on/off flag with an optional texture; a new instance is disabled and has no texture.
 */
using Hearth;

namespace Ostrel.ImageEffect;

public class LUTSettingsSerializedData
{
    public bool enabled;

    public Texture? texture;
}
