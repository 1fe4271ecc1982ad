/*
 * Holds the transform to focus on, which is null until something assigns it.
 */
using Hearth;

namespace Ostrel.ImageEffect;

public class DepthOfFieldKorvo : Behaviour
{
    public Transform? focalTransform;
}
