/*
 * Groups three effect components created with the behaviour; the getters have no setters, so
 * settings are changed on the existing objects.
 */
using Hearth;

namespace Ostrel.ImageEffect;

public class CameraPostProcessingUber : Behaviour
{
    public BloomOptComponent BloomOpt { get; } = new();

    public TonemapperComponent Tonemapper { get; } = new();

    public LutComponent Lut { get; } = new();
}
