/*
 * Derives a tonemapping type from Behaviour without adding members.
 */
using Hearth;

namespace Ostrel.ImageEffect;

public class TonemappingColorGrading : Behaviour
{
}
